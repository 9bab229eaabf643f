/*
 * Stores the field's text as the child's name on Next, empty or not.
 */
namespace Vantolo.Plumtide.Questionnaire;

public sealed class StartUpNameSelectionScreen : OnboardingPage
{
    public required TextField InputField { get; init; }

    protected override void StoreAnswer() => GameState.SelectedChildName = InputField.Text;
}
