namespace Oskary.App.UI;

/// <summary>A dialog that ends with the result of the first button pressed.</summary>
public class OkCancelModalDialog : ModalDialog
{
    public override async Task<IDialogResult?> Run(bool autoHide)
    {
        if (Buttons.Count == 0)
            throw new InvalidOperationException($"The dialog \"{Node.Name}\" has no button to close it.");

        var token = Node.DestroyToken;
        // A new dialog hides its content when it starts, which must be over before the content is shown.
        await Wait.NextFrame(token);
        await ShowWithAnimation(token);

        var pressed = await Wait.Any([.. Buttons.Select(button => button.Node.Require<Button>().NextClick(token))]);
        var result = Buttons[pressed].Result;
        await (Node.Get<IDialogResultHandler>() ?? DefaultDialogResultHandler.Instance).HandleDialogResult(result);

        if (autoHide && !token.IsCancellationRequested)
            await HideWithAnimation(token);
        return result;
    }
}
