namespace Oskary.App.UI;

/// <summary>A component on a dialog's own node that acts on the result while the dialog is still shown.</summary>
public interface IDialogResultHandler
{
    Task HandleDialogResult(IDialogResult? result);
}

public sealed class DefaultDialogResultHandler : IDialogResultHandler
{
    DefaultDialogResultHandler()
    {
    }

    public static DefaultDialogResultHandler Instance { get; } = new();

    public Task HandleDialogResult(IDialogResult? result) => Task.CompletedTask;
}
