using Oskary.App.UI;
using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks.Dinosaurs;

/// <summary>The task text and the answer key, which opens the keypad.</summary>
public sealed class DinosaursTaskPanel : ReactiveBaseComponent
{
    bool shown;

    public required Node TaskText { get; init; }
    public required KitButton AnswerButton { get; init; }
    public required Func<Node> DigitInputDialogPrefabReference { get; init; }

    /// <summary>The key was pressed; the keypad opens next.</summary>
    public event Action? OnTaskPanelEnabled;

    /// <summary>The keypad closed without a number.</summary>
    public event Action? OnProcessAnswerCancelled;

    public event Action<int>? OnAnswerSelected;

    public void EnableTask(bool textEnabled, bool buttonEnabled)
    {
        TaskText.Active = textEnabled;
        EnableButton(buttonEnabled);
    }

    public void EnableButton(bool enabled) => AnswerButton.Show(enabled, DestroyToken);

    protected override Task OnActivate()
    {
        // The key grows in once, at the start: enabled again later, the panel keeps whatever it showed.
        if (!shown)
        {
            shown = true;
            AnswerButton.Node.Scale = 0;
            EnableButton(true);
        }
        AnswerButton.Clicked.Subscribe(_ => ChallengeUser().Forget()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    async Task ChallengeUser()
    {
        if (!AnswerButton.Node.ActiveInHierarchy)
            return;
        EnableTask(false, false);
        OnTaskPanelEnabled?.Invoke();
        ProcessAnswer(await AskForAnswer());
    }

    Task<IDialogResult?> AskForAnswer() => ModalDialog.InstantiateDialogAndShow(DigitInputDialogPrefabReference);

    void ProcessAnswer(IDialogResult? dialogResult)
    {
        if (dialogResult is DialogResult_OkWithValue<int> typed)
        {
            OnAnswerSelected?.Invoke(typed.Value);
            return;
        }

        OnProcessAnswerCancelled?.Invoke();
        EnableTask(true, true);
    }
}
