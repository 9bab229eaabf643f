/*
 * Restores the learning goals chosen earlier, lets the player go on only while an option is
 * selected, and stores the selected values as the answer.
 */
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Questionnaire;

public sealed class LearningGoalSelectionScreen : OnboardingPage
{
    public required LearningGoalOptionsSelector OptionsSelector { get; init; }

    protected override void Open()
    {
        // With no answer stored before, the options keep the selection they have.
        if (GameState.IsLearningGoalsWasSetOnce)
            foreach (var option in OptionsSelector.Options)
                option.IsSelected = GameState.LearningGoals.Contains(option.Value);
        OptionsSelector.Options.ObserveAnySelected().Subscribe(any => NextButton.Interactable = any).AddTo(Subscriptions);
    }

    protected override void StoreAnswer() =>
        GameState.LearningGoals = [.. OptionsSelector.Options.Where(option => option.IsSelected).Select(option => option.Value)];
}
