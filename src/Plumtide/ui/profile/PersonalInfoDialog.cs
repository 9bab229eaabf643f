/*
 * Copies the stored name and age range into the summary's labels and age cards when it starts, and
 * again when the manager returns from an edit. Whatever the dialog's result is, handling it
 * navigates back.
 */
using Oskary.App.UI;
using Vantolo.Plumtide.Navigation;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Profile;

/// <summary>The summary of the child's name and age. Its one answer leaves the screen.</summary>
public sealed class PersonalInfoDialog : Component, IDialogResultHandler
{
    /// <summary>The name dialog's field.</summary>
    public required TextField NameInput { get; init; }

    public required ToggleGroup ToggleGroup { get; init; }
    public required Label NameField { get; init; }
    public required Label AgeField { get; init; }

    public OkCancelModalDialog Modal => Node.Require<OkCancelModalDialog>();

    public void UpdateFields()
    {
        var state = Game.Instance.State;
        AgeField.Text = AgeRanges.LabelOf(state.SelectedAgeRange);
        ToggleGroup.SetAllOff();
        // Inactive cards are searched too, since ReturnToSummary calls this before it runs the
        // summary's modal.
        ToggleGroup.Node.GetAllInChildren<AgeRangeItem>(includeInactive: true)
            .SingleOrDefault(item => item.AgeRange == state.SelectedAgeRange)?.IsSelected = true;
        // Refilling the name dialog's field drops text typed there and then closed without OK.
        NameField.Text = NameInput.Text = state.SelectedChildName;
    }

    public Task HandleDialogResult(IDialogResult? result) => NavigationButton.RunExclusively(Game.Instance.Navigation.GoBack);

    protected override void OnStart() => UpdateFields();
}
