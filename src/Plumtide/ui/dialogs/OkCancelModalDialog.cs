namespace Oskary.App.UI;

/// <summary>A dialog that ends with the result of the first button pressed.</summary>
public class OkCancelModalDialog : ModalDialog
{
    CancellationTokenSource? waiting;

    /// <summary>Cancels the run if it is waiting for a button, and tells whether it was. The dialog stays on show.</summary>
    public bool TryAbandon()
    {
        var run = waiting;
        run?.Cancel();
        return run is not null;
    }

    public override async Task<IDialogResult?> Run(bool autoHide)
    {
        if (Buttons.Count == 0)
            throw new InvalidOperationException($"The dialog \"{Node.Name}\" has no button to close it.");

        var token = Node.DestroyToken;
        // A new dialog hides its content when it starts, which must be over before the content is shown.
        await Wait.NextFrame(token);
        await ShowWithAnimation(token);

        var result = Buttons[await NextPress(token)].Result;
        await (Node.Get<IDialogResultHandler>() ?? DefaultDialogResultHandler.Instance).HandleDialogResult(result);

        if (autoHide && !token.IsCancellationRequested)
            await HideWithAnimation(token);
        return result;
    }

    async Task<int> NextPress(CancellationToken token)
    {
        using var run = waiting = CancellationTokenSource.CreateLinkedTokenSource(token);
        try
        {
            return await Wait.Any([.. Buttons.Select(button => button.Node.Require<Button>().NextClick(run.Token))]);
        }
        finally
        {
            waiting = null;
        }
    }
}
