using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Questionnaire;

/// <summary>Shows the family what there is to play. The answer is not stored.</summary>
public sealed class StartUpLearningAreaSelectionScreen : OnboardingPage
{
    /// <summary>Its current state carries the list that is shown.</summary>
    public required StateMachine LearningAreaListStates { get; init; }
}

/// <summary>Keeps Next locked while none of the areas among its children is on.</summary>
public sealed class StartUpLearningAreaList : ReactiveBaseComponent
{
    public required Button NextButton { get; init; }

    public IReadOnlyList<LearningAreaItem> Items => field ??= [.. Node.GetChildren<LearningAreaItem>()];

    protected override Task OnActivate()
    {
        foreach (var item in Items)
            item.IsSelected = false;
        Items.ObserveAnySelected().Subscribe(any => NextButton.Interactable = any).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
