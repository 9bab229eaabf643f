using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.Sokoban;

/// <summary>Starts play, at once or after the first level's start hint, and opens the help when "?" is pressed.</summary>
public sealed class SokobanUI : ReactiveBaseComponent
{
    bool chosen;

    public required Button UndoButton { get; init; }
    public required QuestionButton QuestionButton { get; init; }
    public required Sokoban Sokoban { get; init; }
    public required Hint Hint { get; init; }
    public required Hint HintStartGame { get; init; }

    protected override Task OnActivate()
    {
        SetUpQuestionButton();
        if (chosen)
            return Task.CompletedTask;

        chosen = true;
        if (Game.Instance.State.IsVoiceOverEnabled)
            StartGame();
        else
            CreateHint();
        return Task.CompletedTask;
    }

    // Unlike most games, the button shows from the start and says nothing: the picture tells it all.
    void SetUpQuestionButton() => QuestionButton.Button.Clicked.Subscribe(_ => Hint.EnableHint()).AddTo(Subscriptions);

    void CreateHint()
    {
        if (!MiniGame.IsFirstLevel)
        {
            StartGame();
            return;
        }

        HintStartGame.EnableHint();
        HintStartGame.PlayButton.Clicked.Take(1).Subscribe(_ => StartGame()).AddTo(Subscriptions);
    }

    void StartGame()
    {
        if (Sokoban.Grid.IsBuilt)
            return;
        Sokoban.Grid.CreateGrid();
        Sokoban.GameOver = false;
        (Sokoban.UndoButton, Sokoban.QuestionButton, Sokoban.HintNode) = (UndoButton.Node, QuestionButton.Node, Hint.Node);
    }
}
