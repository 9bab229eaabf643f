/*
 * Runs one question from the button to the verdict. Play only shows the button; a click starts
 * ChallengeUser, which hides prompt and button, waits for the number dialog and passes the result
 * to ProcessAnswer. That either ends the game or brings the button back for another try.
 */
using Oskary.App.UI;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks.HowManyFigures;

/// <summary>The child counts the triangles of a figure and types the number. On a level that cannot be lost, a miscount shows them all.</summary>
public sealed class TrianglesTaskPanel : MiniGame
{
    public required Figures Figures { get; init; }
    public required Node TaskText { get; init; }
    public required KitButton AnswerButton { get; init; }
    public required Func<Node> DigitInputDialogPrefabReference { get; init; }
    public required bool CanLose { get; init; }

    protected override void Listen() => AnswerButton.Clicked.Subscribe(_ => ChallengeUser().Forget()).AddTo(Subscriptions);

    // The level waits for the button.
    protected override Task Play()
    {
        AnswerButton.Show(true, DestroyToken);
        return Task.CompletedTask;
    }

    async Task ChallengeUser()
    {
        // Ignores a click that arrives once the game is over or while the button is hidden, so a
        // second dialog is not opened over the first.
        if (IsOver || !AnswerButton.Node.ActiveInHierarchy)
            return;
        TaskText.Active = false;
        AnswerButton.Show(false, DestroyToken);
        await ProcessAnswer(await AskForAnswer());
    }

    Task<IDialogResult?> AskForAnswer() => ModalDialog.InstantiateDialogAndShow(DigitInputDialogPrefabReference);

    async Task ProcessAnswer(IDialogResult? dialogResult)
    {
        // Closing the dialog without a number is not a miscount: prompt and button return
        // unchanged.
        if (!dialogResult.IsOkWithValue<int>())
        {
            TaskText.Active = true;
            AnswerButton.Show(true, DestroyToken);
            return;
        }

        var isCorrect = ((DialogResult_OkWithValue<int>)dialogResult!).Value == Figures.CorrectAnswer;
        if (isCorrect || CanLose)
        {
            await End(isCorrect, DeactivateCancellationToken).WasCancelled();
            return;
        }

        TaskText.Active = true;
        // The button returns only after the last triangle has glowed, so no new answer can
        // interrupt the count.
        await Figures.HighlightTriangles();
        AnswerButton.Show(true, DestroyToken);
    }
}
