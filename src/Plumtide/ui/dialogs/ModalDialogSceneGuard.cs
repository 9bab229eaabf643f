using Vantolo.Plumtide.Navigation;

namespace Oskary.App.UI;

/// <summary>Lets the user pass when the dialog on the same node ends with OK.</summary>
public sealed class ModalDialogSceneGuard : Component, IProtectedSceneGuard
{
    public async Task<bool> ChallengeUser(string context) => (await Node.Require<ModalDialog>().Run(autoHide: true)).IsOk();
}
