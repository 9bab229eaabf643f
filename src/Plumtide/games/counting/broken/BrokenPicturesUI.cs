using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.BrokenPictures;

/// <summary>The question button, and the hand that shows the first level's move.</summary>
public sealed class BrokenPicturesUI : ReactiveBaseComponent
{
    bool firstLevel, disableHandPointer;

    public required Func<HandPointerDynamic> HandPointer { get; init; }
    public required QuestionButton QuestionButton { get; init; }

    public event Action? OnQuestionButtonClicked;

    public bool DisablesHandPointer => disableHandPointer;

    public void SetUp() => firstLevel = TaskKit.IsFirstLevel;

    /// <summary>Each click is passed on; the subscription ends with the component's active period.</summary>
    public void SetUpQuestionButton() =>
        QuestionButton.Button.Clicked.Subscribe(_ => OnQuestionButtonClicked?.Invoke()).AddTo(Subscriptions);

    public void DisableHandPointer() => disableHandPointer = true;

    /// <summary>On the first level, unless a piece has been picked up already: from the piece that fits to the empty place, over and over.</summary>
    public void TryCreatePointer(IReadOnlyList<Fragment> fragments, Fragment correctFragment, Node emptyFragment)
    {
        if (!firstLevel || disableHandPointer)
            return;

        var pointer = Scenes.Active.Spawn(HandPointer(), correctFragment.Node.Position.XY);
        pointer.DoAction(emptyFragment.Position.XY.WithZ(0));
        foreach (var fragment in fragments)
            fragment.Node.Attach(new DestroyHandPointer { HandPointer = pointer.Node });
    }

    protected override Task OnActivate()
    {
        SetUpQuestionButton();
        return Task.CompletedTask;
    }
}
