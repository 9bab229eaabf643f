using Vantolo.App.Localization;
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Development;
using Vantolo.Plumtide.Updates;
using Vantolo.Plumtide.World;

namespace Plumtide.Tests;

public class DevelopmentTests
{
    static readonly GameSetup testerBuild = new() { Settings = new() { ReleaseType = ReleaseType.PreRelease } };

    [Fact]
    public void ProductionHasNoMenuAndIgnoresItsSwitches()
    {
        using var game = new GameDriver();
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

        Assert.NotSame(before, Scenes.Active);
        Assert.True(DevelopmentSettings.AllLevelsUnlocked && DevelopmentSettings.IsFastTaskResolvingEnabled);
        Assert.True(LocalizationTestingSettings.LocalizationTestingEnabled);
        Assert.Equal(("True", 59), (Prefs.GetEncryptedString("show_answer_button"), Screen.TargetFrameRate));

        game.TapInTurn("development", "Highest frame rate");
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
        Assert.Contains("DevSettingsMenu", Assert.Single(game.Events("RateUsRequested")));
        Assert.True(Game.Instance.State.NumberOfCompletedLevels > 0);

        game.TapInTurn("development", "Tools", "Delete everything and quit");
        Assert.True(game.Engine.IsQuitRequested);
        Assert.Empty(PreferenceStore.Current.Keys);
    }

    [Theory]
    [InlineData("4.0.0.0", false, true)]
    [InlineData("4.0.0.1", false, false)]
    [InlineData("1.0.0.0", true, false)]
    public void OnlyAnOldInstallationIsToldTheNewsAndOnlyOnce(string installed, bool isFirstRun, bool told)
    {
        using var game = new GameDriver();
        Prefs.Remove(GameUpdatePopup.ShouldBeShownPreferenceKey);
        (GameSettings.App.InstallAppVersion, GameSettings.App.IsFirstAppRun) = (BuildVersion.Parse(installed), isFirstRun);
        game.Await(Game.Instance.Navigation.ReloadCurrentScene());
        game.Run(1);
        Assert.Equal((told, false), (Scenes.Active.Name == NewsScene.Asset.Name, GameUpdatePopup.ShouldBeShown));

        game.TapInTurn(told ? ["next", "play"] : []);
        game.Run(2);
        Assert.Equal(ThemesListScene.Asset.Name, Scenes.Active.Name);
    }
}
