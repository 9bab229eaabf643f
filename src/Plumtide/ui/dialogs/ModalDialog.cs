namespace Oskary.App.UI;

public interface IModalDialog
{
    /// <summary>Shows the dialog and waits for its result. Destroying the dialog cancels the wait.</summary>
    Task<IDialogResult?> Run(bool autoHide);

    Task ShowWithAnimation(CancellationToken cancellationToken);

    Task HideWithAnimation(CancellationToken cancellationToken);
}

/// <summary>A dialog, hidden until it is run. Its animations and its result handler are components of the same node.</summary>
public abstract class ModalDialog : Component, IModalDialog, IDisposable
{
    public required IReadOnlyList<DialogButton> Buttons { get; init; }

    /// <summary>The nodes that make up what is seen of the dialog.</summary>
    public required IReadOnlyList<Node> ContentObjects { get; init; }

    protected CompositeDisposable Subscriptions => field ??= [];

    /// <summary>Builds a dialog, runs it and removes it.</summary>
    public static async Task<IDialogResult?> InstantiateDialogAndShow(Func<Node> template)
    {
        var dialog = Scenes.Active.Add(template());
        var result = await dialog.Require<IModalDialog>().Run(autoHide: true);
        dialog.Destroy();
        return result;
    }

    /// <summary>Builds the dialog registered under a key, runs it and removes it.</summary>
    public static async Task<IDialogResult?> InstantiateDialogAndShow(AssetReference dialogTemplateReference, bool autoHide)
    {
        var dialog = await Assets.Instantiate(dialogTemplateReference);
        var result = await dialog.Require<IModalDialog>().Run(autoHide);
        Assets.ReleaseInstance(dialog);
        return result;
    }

    public abstract Task<IDialogResult?> Run(bool autoHide);

    public Task ShowWithAnimation(CancellationToken cancellationToken)
    {
        ContentObjects.SetActive(true);
        return Node.Get<IShowModalDialogAnimation>()?.ShowDialogWithAnimation(cancellationToken) ?? Task.CompletedTask;
    }

    public async Task HideWithAnimation(CancellationToken cancellationToken)
    {
        if (Node.Get<IHideModalDialogAnimation>() is { } animation)
            await animation.HideDialogWithAnimation(cancellationToken);
        ContentObjects.SetActive(false);
    }

    public virtual void Dispose() => Subscriptions.Dispose();

    protected override void OnStart() => ContentObjects.SetActive(false);
}
