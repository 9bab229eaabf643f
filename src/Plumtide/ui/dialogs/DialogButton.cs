namespace Oskary.App.UI;

/// <summary>Makes the button on its node one of a dialog's answers.</summary>
public sealed class DialogButton : Component
{
    public required IDialogResult? Result { get; init; }
}
