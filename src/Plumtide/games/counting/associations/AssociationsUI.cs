using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.Associations;

/// <summary>The question button, whose clicks belong to this component's active periods, and the hand of the first level.</summary>
public sealed class AssociationsUI : ReactiveBaseComponent
{
    bool firstLevel, disableHandPointer;

    public required Func<HandPointerDynamic> HandPointer { get; init; }
    public required QuestionButton QuestionButton { get; init; }

    public event Action? OnQuestionButtonClicked;

    public void SetUp()
    {
        firstLevel = MiniGame.IsFirstLevel;
        SetUpQuestionButton();
    }

    public void DisableHandPointer() => disableHandPointer = true;

    /// <summary>From the right card to the question card, over and over, until any card is pressed.</summary>
    public void CreateHandPointer(Card correctCard, IReadOnlyList<Card> answerCards)
    {
        if (!firstLevel || disableHandPointer)
            return;

        var hand = Scenes.Active.Spawn(HandPointer());
        hand.SetStartPosition(correctCard.Node.Position.XY);
        hand.DoAction(correctCard.GetQuestionCard.Position);
        foreach (var card in answerCards)
            card.Node.Attach(new DestroyHandPointer { HandPointer = hand.Node });
    }

    protected override Task OnActivate()
    {
        QuestionButton.Button.Clicked.Subscribe(_ => OnQuestionButtonClicked?.Invoke()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    void SetUpQuestionButton() => QuestionButton.SetActiveState(false);
}
