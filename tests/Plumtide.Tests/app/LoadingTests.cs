/*
 * Follows what the player sees and what is logged while scenes load: the loading picture, the
 * cover over an unready scene, the launch logo and two analytics components. Each test builds its
 * own headless game, hosted run or driver, advances its clock by hand and looks up what is then in
 * the scene. Expected times are therefore game time.
 */
using Plumtide.Tests.Core;
using Vantolo.Plumtide;

namespace Plumtide.Tests.Loading;

public sealed class LoadingTests
{
    [Fact]
    public void APictureCarriesOverToOneScreenAndWrapsWhereThereAreFewer()
    {
        using var game = new Headless();
        // The preserving screen hands its index to the next one, which uses it up: the third picks
        // anew. A repeating screen with only 3 pictures wraps the last index, so 500 would become
        // 500 % 3 = 2.
        var saved = Shown(1000, preserve: true);
        Assert.Equal(saved, Shown(1000));
        var fresh = Shown(1000);
        Assert.NotEqual(saved, fresh);
        Assert.Equal(fresh % 3, Shown(3, repeat: true));

        int Shown(int count, bool repeat = false, bool preserve = false)
        {
            var pictures = new Node();
            // All pictures start inactive, so Single finds the one the screen turned on and throws
            // if it turned on none or several.
            count.Repeat(() => pictures.Add(new Node { Active = false }));
            pictures.Attach(new LoadingScreen
            {
                ImagesContainer = pictures,
                RepeatLastShownImage = repeat,
                PreserveShownImageIndex = preserve,
            });
            game.Show(scene => scene.Add(pictures));
            return pictures.Children.Single(picture => picture.Active).SiblingIndex;
        }
    }

    [Theory]
    [InlineData(true, 0.2f)]
    [InlineData(false, 0.5f)]
    public void TheCoverTakesPressesUntilTheSceneIsReadyOrLate(bool becomesReady, float seconds)
    {
        using var game = new Headless();
        var runner = new SceneInitializationTaskRunner();
        game.Show(scene => SceneCover.Add(scene, scene.Spawn(runner)));
        var awaiter = game.WaitFor<SceneInitializationAwaiter>();
        game.Run(0.2f);
        // The hit test finds the loading screen, so a press there cannot reach the scene below.
        // Once the effect starts, the same point must hit nothing.
        Assert.Same(awaiter.LoadingScreen, Input.NodeAt((100, 100)));

        if (becomesReady)
            runner.SetTaskAsCompleted();
        // The effect marks the cover's departure: at 0.2 s when the runner completes, or at 0.5 s
        // when it never does.
        game.WaitFor<ScreenEffect>();
        Assert.Equal(seconds, Time.SinceStart, 0.06f);
        Assert.Null(Input.NodeAt((100, 100)));

        game.Until(() => Scenes.Find<LoadingScreen>() is null, seconds: 1);
        // Enabling the awaiter again must not play the effect a second time.
        awaiter.Enabled = false;
        awaiter.Enabled = true;
        game.Run(0.1f);
        Assert.Null(Scenes.Find<ScreenEffect>());
    }

    [Fact]
    public void TheLogoStaysUpUntilTheFirstSceneHasMeltedOutOfTheLaunch()
    {
        // Booting is held back so that the test can launch the game itself and catch the first
        // effect.
        using var game = new GameDriver(new() { Boots = false });
        game.Launch();
        Assert.True(LogoOn(game.WaitFor<ScreenEffect>()));

        game.WaitForFirstScreen();
        game.Await(Game.Instance.Navigation.ReloadCurrentScene());
        Assert.False(LogoOn(game.WaitFor<ScreenEffect>()));

        static bool LogoOn(Component screen) => screen.Node.Subtree().Any(node => node.Name == "Logo");
    }

    [Fact]
    public void ATimerAddsUpItsActivePeriods()
    {
        using var run = new HostedRun();
        var timer = Scenes.Active.Spawn(new ActionEventAnalyticsTimerComponent
        {
            Group = "Shop",
            NamePrefix = "Hats",
            Source = "map",
        });
        // Two active periods of 1.05 s make about 2.1 s, while the idle seconds between must not
        // count. Each period logs an opening and a closing, so indexes 2 and 3 belong to the
        // second, whose duration is the running total.
        for (var period = 0; period < 2; period++)
        {
            timer.Enabled = true;
            run.Run(1.05f);
            timer.Enabled = false;
            run.Run(1);
        }
        Assert.Equal("Action: group: Shop, action: HatsOpened, source: map", run.Events[2]);
        Assert.Matches(@"action: HatsClosed, source: map, duration: 2\.[01]", run.Events[3]);
    }

    [Fact]
    public void ALoadIsMeasuredOnlyFromALoadingScene()
    {
        using var run = new HostedRun();
        Scenes.Active.Spawn(new PerformanceMetricsLoadingProgress { SceneNames = ["Town"] });
        // Four scenes are shown, yet one event is expected: the first Town follows no loading
        // scene, so nothing is measured for it.
        foreach (var scene in (string[])["Town", LoadingScreens.ProgressKey, "town", "Town"])
            run.Show(new SceneAsset(scene, _ => { }));
        Assert.Equal(["PerfomanceMetrics: name: TownLoaded, timems: 33"], run.Events);
    }
}
