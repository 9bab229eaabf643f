using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.Packing;

/// <summary>The packing game's question button, its two hints and the hand that shows the first piece going in.</summary>
public sealed class PackingUI : ReactiveBaseComponent
{
    bool startHintOpen;
    Node? items;

    /// <summary>Makes the hand; the one made for the first level's demonstration is kept in <see cref="HandPointer"/>.</summary>
    public required Func<HandPointerDynamic> HandPointerTemplate { get; init; }

    public HandPointerDynamic? HandPointer { get; private set; }
    public required QuestionButton QuestionButton { get; init; }

    /// <summary>Opened by the question button.</summary>
    public required Hint Hint { get; init; }

    /// <summary>Shown at the start of the first level where there are no prompts.</summary>
    public required Hint HintStartGame { get; init; }

    public required VoiceOver VoiceOver { get; init; }

    public bool FirstLevel { get; private set; }

    /// <summary>Set once any piece has been picked up: the hand is not needed any more.</summary>
    public bool DisableHandPointerFlag { get; private set; }

    /// <summary>Whether the pieces may be dragged.</summary>
    public event Action<bool>? OnEnableItems;

    public void SetUp()
    {
        FirstLevel = MiniGame.IsFirstLevel;
        SetUpQuestionButton();
    }

    public void SetUpQuestionButton() => QuestionButton.SetActiveState(false);

    /// <summary>The start where there are no prompts: the start hint on the first level, else play at once.</summary>
    public void CreateHint(Node items)
    {
        this.items = items;
        if (FirstLevel)
        {
            startHintOpen = true;
            HintStartGame.EnableHint();
            return;
        }

        OnEnableItems?.Invoke(true);
        QuestionButton.SetActiveState(true);
    }

    public void CreateHandPointer(Node items)
    {
        if (DisableHandPointerFlag || items.Children.Count == 0)
            return;

        HandPointer = items.Children[0].Require<Item>().CreateHandPointer(HandPointerTemplate);
        foreach (var piece in items.Children)
            piece.Attach(new DestroyHandPointer { HandPointer = HandPointer.Node });
    }

    /// <summary>Offered to a scene that wants the hand at a moment of its own.</summary>
    public void TryCreatePointer(Node items)
    {
        if (FirstLevel)
            CreateHandPointer(items);
    }

    public void DisableHandPointer() => DisableHandPointerFlag = true;

    protected override Task OnActivate()
    {
        QuestionButton.Button.Clicked.Subscribe(_ =>
        {
            Hint.EnableHint();
            OnEnableItems?.Invoke(true);
            VoiceOver.PlayClip(ClipVOType.Tip).Forget();
        }).AddTo(Subscriptions);
        Bind(() => HintStartGame.OnHintDisabled += StartHintClosed, () => HintStartGame.OnHintDisabled -= StartHintClosed);
        return Task.CompletedTask;
    }

    void StartHintClosed()
    {
        if (!startHintOpen || items is null)
            return;
        startHintOpen = false;
        OnEnableItems?.Invoke(true);
        CreateHandPointer(items);
    }
}
