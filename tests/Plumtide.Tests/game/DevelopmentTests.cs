/*
 * Drives the development menu by tapping its items, as a tester would, and checks the news scene
 * shown to older installations. The menu exists only when the setup says PreRelease, so most tests
 * pass testerBuild, while a plain GameDriver stands for production. Effects are read from static
 * state such as Screen, Prefs, Scenes and Game.Instance, which belongs to the running driver. Taps
 * are carried out in the order given, so an item must be on screen by its turn.
 */
using Vantolo.App.Localization;
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Development;
using Vantolo.Plumtide.Updates;
using Vantolo.Plumtide.World;
using Vantolo.PT.Maths;

namespace Plumtide.Tests;

public class DevelopmentTests
{
    static readonly GameSetup testerBuild = new() { Settings = new() { ReleaseType = ReleaseType.PreRelease } };

    [Fact]
    public void ProductionHasNoMenuAndIgnoresItsSwitches()
    {
        using var game = new GameDriver();
        // Switched on here, yet it must read false below: production ignores the value even when
        // something sets it.
        DevelopmentSettings.AllLevelsUnlocked = true;

        Assert.Null(game.Find("development"));
        Assert.False(DevelopmentSettings.AllLevelsUnlocked);
    }

    [Fact]
    public void TheSwitchesAreStoredAndClosingReloadsTheScene()
    {
        using var game = new GameDriver(testerBuild);
        var before = Scenes.Active;
        Screen.RefreshRate = 59.94;
        game.TapInTurn("development", "Unlock all levels", "Win a level by tapping it", "Show the answer button");
        game.TapInTurn("Test translations", "Highest frame rate", "close");
        game.WaitForScene(ThemesListScene.Asset);

        // The reloaded scene may well be the same one by name, so only a different instance proves
        // that it was loaded again.
        Assert.NotSame(before, Scenes.Active);
        Assert.True(DevelopmentSettings.AllLevelsUnlocked && DevelopmentSettings.IsFastTaskResolvingEnabled);
        Assert.True(LocalizationTestingSettings.LocalizationTestingEnabled);
        // A rate of 59.94 gives a target of 59: the fraction is cut off, where rounding would give
        // 60.
        Assert.Equal(("True", 59), (Prefs.GetEncryptedString("show_answer_button"), Screen.TargetFrameRate));

        game.TapInTurn("development", "Highest frame rate");
        // The second tap switches the rate off again, so the menu must still know after the reload
        // that it was on.
        Assert.Equal(-1, Screen.TargetFrameRate);
    }

    [Theory]
    [InlineData("25", 250, -125)]
    [InlineData("lots", 0, -1)]
    [InlineData("99999999999", 0, -1)]
    public void ThePanelsTakeOnlyNumbers(string typed, int coins, int frameRate)
    {
        using var game = new GameDriver(testerBuild);
        game.TapInTurn("development", "Tools", "Coins");
        // Home puts the caret before the 0 already in the field, so typing 25 makes 250. The frame
        // rate field is typed into without it, after its -1, which makes -125. Letters, and a
        // number too large for an int, leave both values alone.
        game.Hit(Key.Home);
        game.Type(typed);
        game.TapInTurn("Set coins", "Frame rate");
        game.Type(typed);
        game.Tap("Set fps, vsync");

        Assert.Equal((coins, frameRate), (Game.Instance.Player.Coins.CurrentValue, Screen.TargetFrameRate));
    }

    [Fact]
    public void TheToolsAskForARatingCompleteEverythingAndWipeIt()
    {
        using var game = new GameDriver(testerBuild);
        game.TapInTurn("development", "Tools", "Our rate-us dialog", "rate.ok", "Our rate-us dialog", "parents.not-now");
        game.TapInTurn("The store's rate-us dialog", "Complete all levels");
        game.WaitForScene(ThemesListScene.Asset);
        // Rating items are tapped three times, but exactly one request may be logged, and it must
        // name the menu as its source.
        Assert.Contains("DevSettingsMenu", Assert.Single(game.Events("RateUsRequested")));
        Assert.True(Game.Instance.State.NumberOfCompletedLevels > 0);

        game.TapInTurn("development", "Tools", "Delete everything and quit");
        Assert.True(game.Engine.IsQuitRequested);
        // An empty store also shows that nothing was saved again between the wipe and the request
        // to quit.
        Assert.Empty(PreferenceStore.Current.Keys);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGenerationTestDrawsFromEveryGeneratorALevelAFrameAndStopsWithTheMenu(bool closed)
    {
        using var game = new GameDriver(testerBuild);
        // The frame is kept with each text because the last check counts the frames between the
        // first line and the last.
        List<(long Frame, string Text)> lines = [];
        Log.Received += entry =>
        {
            if (entry.Message.StartsWith("MathTasks "))
                lines.Add((Time.Frame, entry.Message));
        };
        game.TapInTurn("development", "Tools");
        game.Tap("Math generation test");
        var button = game.Find("Math generation test")!.Require<Button>();
        // The button stays disabled while the test runs, so a second run cannot start beside it.
        Assert.False(button.Interactable);

        var sections = Enum.GetValues<MathSection>();
        // The lines expected for one section, in the order the generators are tried.
        static string[] Probes(MathSection section) =>
            [.. new[] { "Common", "Reverse", "Bridges", "MJ" }.Select(kind => $"MathTasks {kind} Problems for {section}...")];
        if (closed)
        {
            // Each level's draws take one frame, so the menu goes while the test waits for the next.
            game.Until(() => lines.Count == 3);
            game.Tap("close");
            game.Run(2);
            // The start line and the first two probes are the three lines waited for. A fourth
            // would mean that the test ran on after its menu had closed.
            Assert.Equal(
                ["MathTasks Hang Generation Test Started", .. Probes(sections[0])[..2]], lines.Select(line => line.Text));
            return;
        }

        game.Until(() => lines is [.., (_, "MathTasks Hang Generation Test Finished")], seconds: 60);
        Assert.Equal(
            ["MathTasks Hang Generation Test Started", .. sections.SelectMany(Probes), "MathTasks Hang Generation Test Finished"],
            lines.Select(line => line.Text));
        // Three forward games, the shooter and the bridges, ten levels each, then the mushrooms: a frame for each.
        Assert.Equal(51 * sections.Length, lines[^1].Frame - lines[0].Frame);
        Assert.True(button.Interactable);
    }

    [Theory]
    [InlineData("4.0.0.0", false, true)]
    [InlineData("4.0.0.1", false, false)]
    [InlineData("1.0.0.0", true, false)]
    public void OnlyAnOldInstallationIsToldTheNewsAndOnlyOnce(string installed, bool isFirstRun, bool told)
    {
        using var game = new GameDriver();
        // Forgets any decision already made, so that the reload decides again from the version and
        // flag set here.
        Prefs.Remove(GameUpdatePopup.ShouldBeShownPreferenceKey);
        (GameSettings.App.InstallAppVersion, GameSettings.App.IsFirstAppRun) = (BuildVersion.Parse(installed), isFirstRun);
        game.Await(Game.Instance.Navigation.ReloadCurrentScene());
        game.Run(1);
        // The flag is off in the told row too: showing the news uses it up, which is what keeps it
        // to one time.
        Assert.Equal((told, false), (Scenes.Active.Name == NewsScene.Asset.Name, GameUpdatePopup.ShouldBeShown));

        // Rows without news tap nothing, and all of them must end in the list of themes.
        game.TapInTurn(told ? ["next", "play"] : []);
        game.Run(2);
        Assert.Equal(ThemesListScene.Asset.Name, Scenes.Active.Name);
    }
}
