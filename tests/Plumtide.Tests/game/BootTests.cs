/*
 * Starts the game under different setups and checks what it shows, logs and stores. GameDriver
 * boots the whole game, while HostedRun serves tests that need only its host and services. Online
 * services are replaced through the Platform record, by FlakyCloud for sign-in and FailingFetch
 * for remote settings. Most outcomes are read from the log: Line finds one entry by its words, and
 * EventNames lists the analytics events in order.
 */
using Plumtide.Tests.Core;
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide;
using Vantolo.Plumtide.RemoteSettings;

namespace Plumtide.Tests.Boot;

public sealed class BootTests
{
    [Fact]
    public void TheFirstStartWritesTheInstallRecordAndLaterOnesKeepIt()
    {
        var folder = Directory.CreateTempSubdirectory("plumtide-");
        // Declared before the second driver and therefore disposed after it, so the folder is
        // deleted once no game uses it.
        using var cleanUp = Disposable.Create(() => folder.Delete(recursive: true));
        var setup = new GameSetup { DataFolder = folder.FullName };
        (ApplicationInfo, Guid) identity;
        // The block closes the first game before the second opens the same folder. With no age
        // set, it opens on the questionnaire and not on the list of themes.
        using (var first = new GameDriver(setup with { Age = null, Settings = new() { Version = "2.3.4.5" } }))
        {
            Assert.Equal(Game.Instance.Scenes.FirstRunQuestionnaire.Name, Scenes.Active.Name);
            Assert.Equal(
                ["AppOpened", "ApplicationInstalled", "Action", "Action", "RemoteConfigLoadedOnStart"],
                EventNames(first).Take(5));
            Assert.Contains("wasLoadedBeforeMainScene: True", Line(first, "[RemoteConfigLoadedOnStart]"));
            Assert.True(GameSettings.App.IsFirstAppRun);
            // Copied while the first game runs, because GameHost.Instance belongs to the second
            // one later.
            identity = (GameHost.Instance.ApplicationInfo, GameHost.Instance.AppGroup.Id);
        }

        using var second = new GameDriver(setup with { Settings = new() { Version = "3.0.0.0" } });
        Assert.Equal(Game.Instance.Scenes.ThemesList.Name, Scenes.Active.Name);
        Assert.DoesNotContain("ApplicationInstalled", EventNames(second));
        // The version on record stays that of the first start, although the game now runs as
        // 3.0.0.0.
        Assert.Equal((false, "2.3.4.5"), (GameSettings.App.IsFirstAppRun, GameSettings.App.InstallAppVersion.ToString()));
        Assert.Equal(identity, (GameHost.Instance.ApplicationInfo, GameHost.Instance.AppGroup.Id));
    }

    [Fact]
    public void OfflineTheGameOpensAfterBothHeadStarts()
    {
        using var game = new GameDriver(new()
        {
            Platform = local => local with
            {
                Cloud = new FlakyCloud
                {
                    IsReachable = false
                }
            },
        });
        // Without a reachable cloud neither wait is cut short, and together they last about eight
        // seconds on the game's clock.
        Assert.InRange(Time.SinceStart, 7.5, 8.5);
        Assert.Matches("wasLoadedBeforeMainScene: False.*isSignedIn: False", Line(game, "[RemoteConfigLoadedOnStart]"));
    }

    [Fact]
    public void AFailedFetchIsReportedAndCountsAsALostRace()
    {
        using var game =
            new GameDriver(new() { Platform = local => local with { RemoteConfig = new FailingFetch(local.RemoteConfig) } });
        Assert.Contains("wasLoadedBeforeMainScene: False", Line(game, "[RemoteConfigLoadedOnStart]"));
        Assert.Contains("no route", Line(game, "Report exception"));
    }

    [Fact]
    public void AnyOtherFailureTellsTheUserAndLetsThemLeave()
    {
        // The version cannot be parsed, which makes the launch fail. Boots = false leaves the
        // launch to the test, so ExpectError can surround it.
        using var game = new GameDriver(new() { Boots = false, Settings = new() { Version = "one" } });
        game.ExpectError("'one'", game.Launch);
        game.WaitFor<Label>(label => label.Text.Contains("could not start"));
        game.Run(1);
        // What went wrong is for the log; the screen tells a parent what to do.
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text.Contains("reinstall"));
        Assert.DoesNotContain(Scenes.FindAll<Label>(), label => label.Text.Contains("'one'"));
        game.Tap("tick");
        game.Until(() => game.Engine.IsQuitRequested, seconds: 2);
    }

    [Fact]
    public void AStagingBuildStartsInTheEnvironmentThatTheTesterPicks()
    {
        using var game = new GameDriver(new() { Boots = false, Settings = new() { ReleaseType = ReleaseType.Staging } });
        game.Launch();
        // The dropdown comes up before the first screen, and the launch goes on only after the
        // tester closes it. The environment set by the build is the one in bold.
        var dropdown = game.WaitFor<Dropdown>();
        Assert.Equal("<b>staging</b>", dropdown.Options[dropdown.Value]);
        game.Tap(dropdown);
        // The list gets half a second to open before an option in it is tapped.
        game.Run(0.5f);
        game.Tap(Headless.Aim(game.WaitFor<Label>(label => label.Text == "development").Node));
        game.Tap("close");
        game.WaitForFirstScreen();
        Assert.Equal("development", Game.Instance.RemoteConfig.Environment.EnvironmentName);
    }

    /// <summary>
    /// Only Huawei's store with a Chinese locale asks. A null answer stands for no question at all:
    /// nothing is accepted, the game does not quit and no dialog is found.
    /// </summary>
    [Theory]
    [InlineData(Store.Huawei, "zh-Hans", "privacy.accept")]
    [InlineData(Store.Huawei, "zh-Hant", "privacy.decline")]
    [InlineData(Store.Huawei, "en", null)]
    [InlineData(Store.Samsung, "zh-Hans", null)]
    public void ThePrivacyPolicyIsAcceptedOrTheGameEnds(Store store, string locale, string? answer)
    {
        using var game = new GameDriver(new() { Locale = locale, Settings = new() { Store = store } });
        if (answer is not null)
            game.Tap(answer);
        game.Run(1);
        Assert.Equal(answer == "privacy.accept", Prefs.GetFlag(HuaweiPrivacyPolicyDialogManager.AcceptedKey));
        Assert.Equal(answer == "privacy.decline", game.Engine.IsQuitRequested);
        // Accepting removes the dialog, while declining leaves it up as the game quits.
        Assert.Equal(game.Engine.IsQuitRequested, game.Find("PrivacyPolicyDialog") is not null);
    }

    [Fact]
    public void SignInBacksOffAndReportsEachKindOfFailure()
    {
        using var run = new HostedRun();
        // Three attempts fail, each in its own way, and the fourth succeeds.
        var cloud = new FlakyCloud(new AuthenticationException(5, ""), new RequestFailedException(7, ""), new IOException());
        Platform.Current = Platform.Current with { Cloud = cloud };
        var provider = new LudraServicesProvider(run, "production", default);
        // Both calls must share one series of attempts. Separate ones would use up the failures
        // sooner and send events twice.
        run.Await(Wait.All(provider.InitializeAndSignInAnonymously(), provider.InitializeAndSignInAnonymously()), seconds: 60);

        // The waits after the three failures are 2, 15 and 30 seconds, 47 in all.
        Assert.Equal(2 + 15 + 30, Time.SinceStart, 0.1f);
        Assert.IsType<IOException>(Assert.Single(run.Reports).Error);
        // The third attempt has no event here, since an unexpected exception goes to the reports
        // instead. The texts stop before values that vary, such as the duration, and are matched
        // as parts of what was sent.
        string[] expected =
        [
            """Initialize, source: {"attemptNumber":1,"duration""",
            """SignInAnonymously, source: {"attemptNumber":1,"exceptionName":"AuthenticationException","errorCode":0""",
            """SignInAnonymously, source: {"attemptNumber":2,"exceptionName":"RequestFailedException","errorCode":7""",
            """SignInAnonymously, source: {"attemptNumber":4,"duration""",
        ];
        Assert.Equal(expected, run.Events, (words, sent) => sent.Contains(words));
        // However many attempts have failed, the delay grows no further than half an hour.
        Assert.Equal(TimeSpan.FromMinutes(30), LudraServicesProvider.GetDelayFor(99));
    }

    [Theory]
    [InlineData(ReleaseType.PreRelease, 2)]
    [InlineData(ReleaseType.Production, 0)]
    public void ErrorsShowAsBarsThatGoOneASecondExceptInProduction(ReleaseType release, int bars)
    {
        using var game = new GameDriver(new() { Settings = new() { ReleaseType = release } });
        var reporter = game.WaitFor<Reporter>();
        // Two errors with the same text still make two bars, and the warning below makes none.
        game.ExpectError("sour", () => 2.Repeat(() => Log.Error("sour")));
        Log.Warning("unripe");
        game.Step();
        Assert.Equal(bars, reporter.Notifier.Column.Children.Count);
        game.Run(1.1f);
        // One bar goes in the first second and the other waits its turn: 2 / 2 leaves 1, and in
        // production 0 stays 0.
        Assert.Equal(bars / 2, reporter.Notifier.Column.Children.Count);
        reporter.FlipErrorAlerts();
        Assert.Empty(reporter.Notifier.Column.Children);

        game.Hit(Key.F12);
        Assert.Contains("[Warning] unripe", reporter.Lines.Text);
        // Showing an empty scene checks that the panel outlives the scene in which it was opened.
        game.Show(_ => { });
        Assert.Equal(release != ReleaseType.Production, reporter.Panel.Active);
    }

    [Fact]
    public void TheScreenStaysAwakeOnlyWhileTheGameIsInFront()
    {
        using var game = new GameDriver();
        Assert.True(Screen.KeepAwake);
        game.Engine.HasFocus.Value = false;
        Assert.False(Screen.KeepAwake);
    }

    /// <summary>
    /// The setting is read without regard to case and only counts on Google Play. A null here makes
    /// reading it throw, which must come out as false and not as an error.
    /// </summary>
    [Theory]
    [InlineData(Store.GooglePlay, "TRUE", true)]
    [InlineData(Store.Amazon, "true", false)]
    [InlineData(Store.GooglePlay, null, false)]
    public void OnlyGooglePlayHasATestLab(Store store, string? setting, bool expected)
    {
        using var run = new HostedRun(new() { Store = store });
        Platform.Current =
            Platform.Current with { Android = new FakeAndroid { Setting = () => setting ?? throw new IOException() } };
        Assert.Equal(expected, NewInstallationDetector.IsGooglePlayTestLab(run.Host.BuildInfo));
    }

    /// <summary>
    /// The first screen measures about 5.8 by 7.8 inches, a diagonal of 9.7. The second has the
    /// same shape but a diagonal of only 4.8, and the third is 13.4 but twice as long as wide, so
    /// both are phones.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 264, DeviceScreenType.Tablet)]
    [InlineData(768, 1024, 264, DeviceScreenType.Phone)]
    [InlineData(1200, 2400, 200, DeviceScreenType.Phone)]
    public void ATabletIsLargeAndSquarish(float width, float height, float dpi, DeviceScreenType expected) =>
        Assert.Equal(expected, GameSettings.App.ScreenTypeOf(width, height, dpi));

    /// <summary>
    /// Single also fails when two entries match, so a passing test shows that the words were logged
    /// exactly once.
    /// </summary>
    static string Line(Headless game, string words) => game.Logged.Single(entry => entry.Message.Contains(words)).Message;

    /// <summary>
    /// Splitting at both brackets puts the content of the second pair at index 3: "a[b]c[d]e" gives
    /// d.
    /// </summary>
    static IEnumerable<string> EventNames(Headless game) =>
        game.Logged.Where(entry => entry.Message.Contains("CustomEventId")).Select(entry => entry.Message.Split('[', ']')[3]);

    sealed class FlakyCloud(params Exception[] failures) : ICloudServices
    {
        int attempts;

        public CloudServicesState State => CloudServicesState.Initialized;
        /// <summary>
        /// With three failures the third attempt leaves this false and the fourth makes it true;
        /// with none, the first is enough.
        /// </summary>
        public bool IsSignedIn => attempts > failures.Length;
        public bool IsReachable { get; init; } = true;

        public Task Initialize(string environmentName) => Task.CompletedTask;

        /// <summary>
        /// The attempt is counted whether or not it fails. Past the end of the list the element is
        /// null, so the sign-in succeeds.
        /// </summary>
        public Task SignInAnonymously() =>
            failures.ElementAtOrDefault(attempts++) is { } error ? Task.FromException(error) : Task.CompletedTask;
    }

    sealed class FailingFetch(IRemoteConfigBackend local) : IRemoteConfigBackend
    {
        public RuntimeConfig AppConfig => local.AppConfig;
        public string CustomUserId { get; set; } = "";
        public string EnvironmentId { get; set; } = "";

        /// <summary>
        /// Throws at the call itself, before there is a task to await, so the caller has to catch
        /// that as well.
        /// </summary>
        public Task<RuntimeConfig> Fetch(UserAttributes user, AppAttributes app, CancellationToken token) =>
            throw new IOException("no route");
    }
}
