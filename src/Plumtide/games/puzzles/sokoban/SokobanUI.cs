using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.Sokoban;

/// <summary>Opens the help when "?" is pressed, and the first level's start hint where no voice explains the game.</summary>
public sealed class SokobanUI : ReactiveBaseComponent
{
    public required Button UndoButton { get; init; }
    public required QuestionButton QuestionButton { get; init; }
    public required Hint Hint { get; init; }
    public required Hint HintStartGame { get; init; }

    protected override Task OnActivate()
    {
        SetUpQuestionButton();
        return Task.CompletedTask;
    }

    // Unlike most games, the button shows from the start and says nothing: the picture tells it all.
    void SetUpQuestionButton() => QuestionButton.Button.Clicked.Subscribe(_ => Hint.EnableHint()).AddTo(Subscriptions);

    /// <summary>True when the start hint is open, and play waits for its play button.</summary>
    public bool CreateHint()
    {
        if (Game.Instance.State.IsVoiceOverEnabled || !MiniGame.IsFirstLevel)
            return false;
        HintStartGame.EnableHint();
        return true;
    }
}
