using Vantolo.App.Localization;
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Ludra.Core.China;
using Vantolo.Ludra.Core.Diagnostics;
using Vantolo.Ludra.Core.RemoteConfiguration;
using Vantolo.Ludra.Core.Services;
using Vantolo.Ludra.Quillcast;
using Vantolo.Plumtide.Analytics;
using Vantolo.Plumtide.RemoteSettings;

namespace Vantolo.Plumtide;

/// <summary>The boot: builds the services, loads the game and opens its first screen.</summary>
public sealed class StartUp : ReactiveBaseComponent
{
    const float CloudHeadStart = 5, RemoteConfigHeadStart = 2;

    public required SceneRegistry SceneRegistry { get; init; }

    public required Func<Node> ReporterPrefab { get; init; }

    public static void DebugLog(string message) => Log.Info($"[{Time.UtcNow.ToISOString()}] [StartUp]: {message}");

    protected override async Task OnActivate()
    {
        try
        {
            await Boot(DestroyToken);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Exception(error);
            await StartUpFailure.Show();
        }
    }

    async Task Boot(CancellationToken token)
    {
        var onScreen = Platform.Current.Shown.IsCompleted ? null : OnScreenSince(token);
        var host = await Step("GameHost.CreateDefaultHost", () => GameHost.CreateDefaultHost(token));
        CreateLogViewer(host.BuildInfo.ReleaseType);
        await Step("SetupDiagnostics", () => SetupDiagnostics(host, token));
        await Step("SetupAnalytics", () => SetupAnalytics(host, token));
        await Step("LifeTimeService", () => SetupLifeTime(host));
        new ChinaICPIntegrationHandler(host.Diagnostics(), host.BuildInfo).SendIntegrationRequestFor("Brisken").Forget();
        CheckInstallOnceShown(host, token).Forget();

        var environment = await Step("getting settings for remote config environments",
            async () => await StartupDevelopmentDialog.Run(await RemoteConfigProjectSettings.Load(token)));
        Assets.Instantiate(LoadingScreens.StartUpKey).Forget();
        host.RegisterService(new RestApiService(host.Diagnostics(), host.ApplicationInfo, host.BuildInfo));

        var cloudStarted = Time.UtcNow;
        var cloud = new LudraServicesProvider(host.Diagnostics(), environment.EnvironmentName, token);
        var signIn = cloud.InitializeAndSignInAnonymously();

        // What follows takes a moment and never yields: let the loading screen be drawn first.
        await Wait.Frames(2, token);
        Step("initializing localization", LocalizationSetup.Initialize);
        var remoteConfig = new RemoteConfigService(cloud, environment);
        Step("getting selected locale", () => Log.Info($"Selected locale: {Locales.Selected.Code}"));
        await Step("loading game", () => Game.Load(SceneRegistry, remoteConfig));

        var fetch = remoteConfig.InitializeAndFetchConfig(Game.Instance.State, token);
        await Step("waiting for ludra service initialization", () => Race(signIn, CloudHeadStart, token));
        var fetched = await Step("waiting for remote config to be loaded", () => Race(fetch, RemoteConfigHeadStart, token));
        host.Analytics().RemoteConfigLoadedOnStart(fetched, Time.UtcNow - cloudStarted);

        // A window that opened beside the boot has shown the loading screen while the boot's last steps ran, and that time
        // counts towards the screen's least time. A game that was on the screen from the start waits it out whole. The boot
        // may get here in the frame after the first was shown, before the time of that was noted.
        var first = Game.Instance.State.IsAgeRangeSelected ? SceneRegistry.ThemesList : SceneRegistry.FirstRunQuestionnaire;
        var shownSince = onScreen is not null && Platform.Current.Shown.IsCompletedSuccessfully ? await onScreen : (float?)null;
        await Game.Instance.Navigation.GoTo(first, isRootScene: true, shownSince: shownSince);
    }

    static async Task<float> OnScreenSince(CancellationToken token)
    {
        await Platform.Current.Shown.WaitAsync(token);
        return Time.UnscaledSinceStart;
    }

    // The boot goes on meanwhile: the window takes longer to open than the boot to get here. Where there is no window
    // to wait for, as on a phone, the check is made at once, before the remote configuration is asked for with the install date.
    static async Task CheckInstallOnceShown(IGameHost host, CancellationToken token)
    {
        await Platform.Current.Shown.WaitAsync(token);
        NewInstallationDetector.CheckAndUpdateState(host.AppGroup);
    }

    void CreateLogViewer(ReleaseType releaseType)
    {
        Reporter.IsErrorNotifioncationsEnabled = releaseType.SupportDevelopmentMode();
        Scenes.Active.Add(ReporterPrefab()).Require<Reporter>().ShowOnlyForHomeScreen = releaseType == ReleaseType.Production;
    }

    static async Task SetupDiagnostics(IGameHost host, CancellationToken token)
    {
        var recentLog = new LatestDebugLogMessagesService();
        await recentLog.StartAsync(token);
        host.RegisterService<IDiagnosticsService>(
            new DiagnosticsService([new DebugLogDiagnisticService(), new OxlowDiagnosticsService(recentLog)]));
    }

    static async Task SetupAnalytics(IGameHost host, CancellationToken token)
    {
        var mobile = new QuillcastAnalyticsService(host.BuildInfo, host.ApplicationInfo);
        await Step("analytics service", () => mobile.StartAsync(token));
        host.RegisterService<IAnalyticsService>(
            new AnalyticsServices([new DebugLogAnalyticsService(), new OxlowAnalyticsService(), mobile]));
    }

    static async Task SetupLifeTime(IGameHost host)
    {
        var lifeTime = new LifeTimeService(host.Analytics(), host.ApplicationInfo, host.BuildInfo, host.AppGroup);
        await lifeTime.StartAsync(CancellationToken.None);
        host.RegisterService(lifeTime);
    }

    /// <summary>
    /// Whether the work succeeded in time.
    /// Late work goes on; failed work is reported, and never ends the boot.
    /// </summary>
    static async Task<bool> Race(Task work, float seconds, CancellationToken token)
    {
        await Wait.Any(ReportFailure(work), Wait.Seconds(seconds, token));
        return work.IsCompletedSuccessfully;
    }

    static async Task ReportFailure(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            GameHost.Instance.Diagnostics().Report(error);
        }
    }

    static void Step(string name, Action step)
    {
        DebugLog("Starting " + name);
        step();
        DebugLog("Completed " + name);
    }

    static async Task Step(string name, Func<Task> step)
    {
        DebugLog("Starting " + name);
        await step();
        DebugLog("Completed " + name);
    }

    static async Task<T> Step<T>(string name, Func<Task<T>> step)
    {
        DebugLog("Starting " + name);
        var result = await step();
        DebugLog("Completed " + name);
        return result;
    }
}
