/*
 * Pictures the parents' area, the profile, the news, the developer pages and a few dialogs. Screen
 * opens a scene with the example settings and taps its way to the wanted state, while Dialog opens
 * a dialog over the current scene and waits a second. Shots that need other settings replace them
 * on the finished shot using "with".
 */
using Oskary.App.UI;
using Vantolo.App.Localization;
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Analytics;
using Vantolo.Plumtide.Interviews;
using Vantolo.Plumtide.Parents;
using Vantolo.Plumtide.Profile;
using Vantolo.Plumtide.Rating;
using Vantolo.Plumtide.Updates;
using Vantolo.Plumtide.World;

namespace Plumtide.Driver;

sealed class ParentsShots : IShotList
{
    /// <summary>
    /// The plain "parents" shot swaps the example settings for default ones. Development pages are
    /// named in lower case but tapped as written: "Tools" gives "development-tools" and is tapped
    /// after "development", under pre-release settings.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        Screen("parents", ParentsScene.Asset) with { Settings = new() },
        Screen("parents-links", ParentsScene.Asset, "parents.music"),
        Screen("parents-languages", ParentsScene.Asset, "Dropdown"),
        Screen("parents-feedback", ParentsScene.Asset, "parents.feedback"),
        Screen("parents-other-apps", ParentsScene.Asset, "parents.other-apps"),
        Dialog("parents-interview", () => InterviewRequestDialog.RequestReviewFor(InterviewRequestSource.BetaButton, default)),
        Dialog("rate-us", () => ModalDialog.InstantiateDialogAndShow(CustomRateUsDialog.Create)),
        Dialog("numbers-format", () =>
        {
            // The format is set before the dialog is created, so the dialog opens with East Arabic
            // numbers already chosen.
            Game.Instance.Localization.NumbersFormat.Value = GameNumbersFormat.EastArabic;
            return ModalDialog.InstantiateDialogAndShow(NumbersFormatSelectionDialog.Create);
        }),
        Screen("profile", ProfileScene.Asset),
        Screen("profile-age", ProfileScene.Asset, "profile.age"),
        Screen("profile-name", ProfileScene.Asset, "profile.name"),
        new("profile-first-visit", game =>
        {
            // Removing the stored age range before the scene opens makes this a first visit, and
            // saving is then tried with no age picked. The shot does without Screen, so neither
            // the child's name nor the example settings are applied.
            Prefs.Remove(GameState.AgeRangePreferencesKeyName);
            game.Show(ProfileScene.Asset);
            game.TapInTurn("profile.save");
        }),
        Screen("news-islands", NewsScene.Asset),
        Screen("news-outfits", NewsScene.Asset, "next"),
        .. ((string[])["Switches", "Tools", "Info"]).Select(page =>
            Screen($"development-{page.ToLowerInvariant()}", ThemesListScene.Asset, "development", page) with
            {
                Settings = new() { ReleaseType = ReleaseType.PreRelease },
            }),
    ];

    /// <summary>
    /// The name is set before the scene is shown, so the scene can read it as it opens.
    /// </summary>
    static Shot Screen(string name, SceneAsset scene, params string[] taps) => new(name, game =>
    {
        Game.Instance.State.SelectedChildName = "Mia";
        game.Show(scene);
        game.TapInTurn(taps);
    })
    { Settings = Example.Settings };

    /// <summary>
    /// The dialog's task is not awaited, since the picture is taken while the dialog is still open.
    /// </summary>
    static Shot Dialog(string name, Func<Task> open) => new(name, game =>
    {
        open().Forget();
        game.Run(1);
    });
}
