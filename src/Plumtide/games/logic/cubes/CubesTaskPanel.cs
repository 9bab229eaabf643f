/*
 * Turns a click into a typed number: the button opens the keypad, and a confirmed value goes out
 * through AnswerSelected, to which Cubes listens. Cubes enables the button once the pile has
 * fallen.
 */
using Oskary.App.UI;

namespace Vantolo.Logic.Cubes;

/// <summary>The button with which older children call up the keypad.</summary>
public sealed class CubesTaskPanel : ReactiveBaseComponent
{
    readonly Subject<int> answerSelected = new();

    public required Button AnswerButton { get; init; }
    public required Node TaskText { get; init; }
    public required Func<Node> DigitInputDialogTemplate { get; init; }

    public Observable<int> AnswerSelected => answerSelected;

    public void EnableButton(bool enabled)
    {
        AnswerButton.Node.Active = enabled;
        if (enabled)
            AnswerButton.Node.ScaleTo(1, 0.6f).Ease(Ease.OutBack).KillOn(DestroyToken);
    }

    protected override Task OnActivate()
    {
        AnswerButton.Clicked.Subscribe(_ => ChallengeUser().Forget()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    async Task ChallengeUser()
    {
        // Both come back only if the keypad closes without a value. After a typed number they stay
        // hidden, since right or wrong it ends the round.
        TaskText.Active = AnswerButton.Node.Active = false;
        if (await ModalDialog.InstantiateDialogAndShow(DigitInputDialogTemplate) is DialogResult_OkWithValue<int> typed)
            answerSelected.OnNext(typed.Value);
        else
            TaskText.Active = AnswerButton.Node.Active = true;
    }
}
