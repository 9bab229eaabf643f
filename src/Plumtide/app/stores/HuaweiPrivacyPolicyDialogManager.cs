/*
 * Checks on activation whether the policy still needs an answer, and if so shows the dialog and
 * waits for it. OK stores a flag that ends later activations early, and any other answer quits the
 * game.
 */
using Oskary.App.UI;
using Vantolo.App.Localization;
using Vantolo.Ludra.Storage;

namespace Vantolo.Plumtide;

/// <summary>In the Huawei store's build, a player whose language is Chinese accepts the privacy policy or leaves.</summary>
public sealed class HuaweiPrivacyPolicyDialogManager : ReactiveBaseComponent
{
    public const string AcceptedKey = "Huawei.Privacy.Policy.Accepted";

    /// <summary>
    /// The node it returns must carry an OkCancelModalDialog, which OnActivate requires.
    /// </summary>
    public Func<Node> DialogPrefab { get; init; } = PrivacyPolicyDialog.Create;

    protected override async Task OnActivate()
    {
        var applies = GameHost.Instance.BuildInfo.Store == Store.Huawei && Locales.Selected.IsChinaFamilyLanguage();
        if (!applies || Prefs.GetFlag(AcceptedKey))
            return;
        var dialog = Scenes.Active.Add(DialogPrefab());
        await Wait.NextFrame();
        if ((await dialog.Require<OkCancelModalDialog>().Run(autoHide: true)).IsOk())
        {
            // Set on acceptance alone, so a player who declined is asked again at the next start.
            Prefs.SetFlag(AcceptedKey, true);
            dialog.DestroyAfter(0.1f);
        }
        else
        {
            Engine.Current.Quit();
        }
    }
}
