using Oskary.App.UI;

namespace Vantolo.Plumtide.Profile;

/// <summary>A dialog that edits one fact about the child, either from the summary or as a step of a first visit.</summary>
public abstract class ProfileEditDialog : ReactiveBaseComponent, IDialogResultHandler
{
    public required PersonalInfoDialogManager PersonalInfoDialogManager { get; init; }

    /// <summary>Where a first visit ends.</summary>
    public required SceneAsset RootScene { get; init; }

    public bool ShowGeneralDialogAfterCompletion { get; set; }

    public OkCancelModalDialog Modal => Node.Require<OkCancelModalDialog>();

    protected static GameState GameState => Game.Instance.State;

    public virtual Task Run() => Modal.Run(autoHide: false);

    public async Task HandleDialogResult(IDialogResult? result)
    {
        Store(result);
        await Modal.HideWithAnimation(DestroyToken);
        await (ShowGeneralDialogAfterCompletion ? PersonalInfoDialogManager.ReturnToSummary() : ContinueFirstVisit());
    }

    protected abstract void Store(IDialogResult? result);

    protected virtual Task ContinueFirstVisit() => Game.Instance.Navigation.GoTo(RootScene);
}
