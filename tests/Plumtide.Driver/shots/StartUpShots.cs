/*
 * Poses what can be met while the game starts: loading screens, the failure, privacy and
 * environment dialogs, and the log viewer. The loading shots share ShowLoading, which pins one
 * picture by its index, so loading-1 shows the child at index 0.
 */
using Vantolo.Ludra.Core.RemoteConfiguration;
using Vantolo.Plumtide;

namespace Plumtide.Driver;

sealed class StartUpShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("launch", game => ShowLoading(game, picture: 0, () => Assets.Instantiate(LoadingScreens.StartUpKey).Result)),
        .. Enumerable.Range(1, LoadingPictures.All.Count).Select(number =>
            new Shot($"loading-{number}", game =>
                ShowLoading(game, number - 1, () => Scenes.Active.Add(LoadingScreens.Cover())))),
        new("launch-failed", _ => StartUpFailure.Show().Forget()),
        // Run until the dialog has popped in, so that its footer has been laid out.
        new("privacy-policy", game =>
        {
            Oskary.App.UI.ModalDialog.InstantiateDialogAndShow(PrivacyPolicyDialog.Create).Forget();
            game.Run(1);
        }),
        new("environment", _ => StartupDevelopmentDialog.Ask(RemoteConfigProjectSettings.Shipped()).Forget()),
        new("log-viewer", game => game.Hit(Key.F12)),
    ];

    static void ShowLoading(GameDriver game, int picture, Func<Node> add)
    {
        game.Show(_ => { });
        var pictures = add().Require<LoadingScreen>().ImagesContainer.Children;
        // The screen gets one frame before the choice is made, so that a picture it turns on in
        // that frame does not stay up beside the pinned one.
        game.Step();
        pictures.DisableAll();
        pictures[picture].Active = true;
    }
}
