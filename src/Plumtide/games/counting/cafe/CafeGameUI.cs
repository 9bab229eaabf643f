using Vantolo.Plumtide.Tasks;

namespace Vantolo.Plumtide.Cafe;

/// <summary>The question button with its help hint, the start hint of the house's first level, and the hand of the first move.</summary>
public sealed class CafeGameUI : ReactiveBaseComponent
{
    bool disableHandPointer, firstLevel, waitingForPlay;

    public required Func<HandPointerDynamic> HandPointer { get; init; }
    public required Hint HintStartGame { get; init; }
    public required Hint Hint { get; init; }
    public required QuestionButton QuestionButton { get; init; }

    /// <summary>Raised after the question button has opened the help hint.</summary>
    public event Action? OnQuestionButtonClicked;

    /// <summary>The start hint's play button has been pressed.</summary>
    public event Action<CancellationToken>? OnPlayButtonClicked;

    public void SetUp()
    {
        SetUpQuestionButton();
        Hint.AddInObjectsToHide(QuestionButton.Node);
    }

    void SetUpQuestionButton() => QuestionButton.SetActiveState(false);

    /// <summary>True when the start hint is shown, and the game waits for its play button.</summary>
    public bool TryCreateHintOnStart()
    {
        firstLevel = MiniGame.IsFirstLevel;
        if (MiniGame.ForgivesWrongAnswers || !firstLevel)
            return false;
        CreateHint();
        return true;
    }

    void CreateHint()
    {
        waitingForPlay = true;
        HintStartGame.SetActiveState(true);
    }

    public void DisableHandPointer() => disableHandPointer = true;

    /// <summary>From the lamp of the first gap's number to that gap, over and over, until any lamp is pressed.</summary>
    public void CreateHandPointer(IReadOnlyList<NumbersEntity> numbers, IReadOnlyList<LampHolder> lampHolders, IReadOnlyList<Lamp> lamps, Node lampsContainer)
    {
        if (disableHandPointer || !firstLevel)
            return;
        var hand = Scenes.Active.Spawn(HandPointer());
        foreach (var each in lamps)
            each.Node.Attach(new DestroyHandPointer { HandPointer = hand.Node });
        var gap = numbers.Index().First(entity => entity.Item.IsMissed);
        var holder = lampHolders[gap.Index];
        var lamp = lamps.Single(each => each.Number == gap.Item.Number);
        hand.SetStartPosition((lamp.Node.Position.X, lampsContainer.Position.Y));
        hand.DoAction(holder.LampContainer.Position);
    }

    /// <summary>Hides the question button and the help hint once every gap holds its number.</summary>
    public void DisableHint(IReadOnlyList<NumbersEntity> numbers, IReadOnlyList<LampHolder> lampHolders)
    {
        if (!numbers.Index().Where(each => each.Item.IsMissed).All(each => lampHolders[each.Index].LampNumber == each.Item.Number))
            return;
        QuestionButton.SetActiveState(false);
        Hint.Node.Active = false;
    }

    protected override Task OnActivate()
    {
        QuestionButton.Button.Clicked.Subscribe(_ =>
        {
            Hint.EnableHint();
            OnQuestionButtonClicked?.Invoke();
        }).AddTo(Subscriptions);
        HintStartGame.PlayButton.Clicked.Subscribe(_ =>
        {
            if (!waitingForPlay)
                return;
            waitingForPlay = false;
            OnPlayButtonClicked?.Invoke(DeactivateCancellationToken);
        }).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
