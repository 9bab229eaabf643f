/*
 * On OK the typed text becomes the child's name; a cancel writes an empty name only when none is
 * selected yet, so an earlier name survives.
 */
using Oskary.App.UI;

namespace Vantolo.Plumtide.Profile;

public sealed class NameSelectionDialog : ProfileEditDialog
{
    public required TextField InputField { get; init; }

    /// <summary>Shown only on a first visit.</summary>
    public required Button ReturnToAgeDialogButton { get; init; }

    protected override void Store(IDialogResult? result)
    {
        if (result.IsOk())
            GameState.SelectedChildName = InputField.Text;
        else if (result.IsCancel() && !GameState.IsChildNameSelected)
            GameState.SelectedChildName = "";
    }
}
