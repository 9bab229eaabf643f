/*
 * Wraps a Keypad's buttons for DigitInputDialog, which subscribes to their clicks and keeps the
 * typed text itself.
 */
using Oskary.PracticeMode;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Tasks;

/// <summary>The keys with which a number is typed.</summary>
public sealed class ManualInputPanelDigit : Component
{
    public required Button ClearButtonControl { get; init; }
    public required IReadOnlyList<DigitButton> DigitButtonsArray { get; init; }

    /// <summary>
    /// The keypad's Delete key serves as the clear key: in DigitInputDialog it empties the whole
    /// number.
    /// </summary>
    public static ManualInputPanelDigit On(Keypad keypad) =>
        keypad.Node.Attach(new ManualInputPanelDigit { ClearButtonControl = keypad.Delete, DigitButtonsArray = keypad.Digits });

    /// <summary>
    /// Leaves the clear key alone, so a full number can still be wiped.
    /// </summary>
    public void SetDigitButtonsInteractableState(bool isInteractable)
    {
        foreach (var digit in DigitButtonsArray)
            digit.ButtonControl.Interactable = isInteractable;
    }

    public void SetClearButtonInteractableState(bool isInteractable) => ClearButtonControl.Interactable = isInteractable;
}
