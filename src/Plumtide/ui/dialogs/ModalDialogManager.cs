namespace Oskary.App.UI;

/// <summary>Opens a dialog whose answer nobody needs, usually at the press of a button.</summary>
public sealed class ModalDialogManager : Component
{
    public required Func<Node> ModalDialogTemplate { get; init; }

    public static Task<IDialogResult?> ShowModal(Func<Node> template) => ModalDialog.InstantiateDialogAndShow(template);

    public void InstantiateDialogAndShowModal() => ShowModal(ModalDialogTemplate).Forget();
}
