/*
 * Checks the services around the game host: registration and shutdown, build versions, analytics,
 * diagnostics, remote configuration, asset loading and audio. HostedRun gives each test a started
 * host and also serves as its analytics and diagnostics service, so events show up in run.Events.
 * Services that write logs put them under run.Folder, where the tests read them back. Some tests
 * replace Platform.Current after the run is built, and have to do so before starting the service
 * that depends on it.
 */
using System.Globalization;
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Ludra.Core.Diagnostics;
using Vantolo.Ludra.Core.KeylodeAssets;
using Vantolo.Ludra.Core.RemoteConfiguration;
using Vantolo.Ludra.Quillcast;
using Tag = Vantolo.Ludra.Core.RemoteConfiguration.RemoteConfigEnvironmentReleaseType;

namespace Plumtide.Tests.Core;

public sealed class HostTests : IDisposable
{
    readonly HostedRun run = new(new() { Version = "4.1.0.12" });

    public void Dispose() => run.Dispose();

    [Fact]
    public void AServiceIsFoundUnderExactlyItsOneType()
    {
        Assert.Same(run, GameHost.Instance.Analytics());
        // The run was registered under its two interfaces, so asking for its concrete class finds
        // nothing, and the message must name that class.
        Assert.Contains(
            nameof(HostedRun), Assert.Throws<InvalidOperationException>(run.Host.GetRequiredService<HostedRun>).Message);
        // A second registration for a taken type is refused, and the first one stays in place.
        Assert.Throws<InvalidOperationException>(() => run.Host.RegisterService<IAnalyticsService>(new AnalyticsServices([])));
        Assert.Same(run, run.Host.Analytics());
    }

    [Fact]
    public void StoppingGoesBackwardsAndEndsAtTheFirstFailure()
    {
        List<string> stops = [];
        // A type holds one service, so the two stoppers are registered under different types: this
        // one under its own class, the next under IHostedService.
        run.Host.RegisterService(new Stopper(() => Stop("a", Task.FromException(new IOException()))));
        // This task never completes, so the test passes only if the host goes on to "a" without
        // waiting for "b" to end, within the one second allowed below.
        run.Host.RegisterService<IHostedService>(new Stopper(() => Stop("b", new TaskCompletionSource().Task)));
        Assert.Throws<IOException>(() => run.Await(run.Host.StopAsync(default), seconds: 1));
        Assert.Equal(["b", "a"], stops);

        Task Stop(string name, Task outcome)
        {
            stops.Add(name);
            return outcome;
        }
    }

    [Fact]
    public void VersionsParseCompareAndRoundTrip()
    {
        var version = run.Host.BuildInfo.Version;
        // In the code, 4 counts millions, 1 counts ten-thousands and 12 stands at the end:
        // 4,000,000 + 10,000 + 12.
        Assert.Equal((4_010_012, version), (version.VersionCode, BuildVersion.FromVersionCode(4_010_012)));
        // Parts compare as numbers, so 10 is above 9 although it sorts lower as text. The second
        // argument supplies the fourth part that "1.9.99" lacks; without it, three parts are a
        // format error.
        Assert.True(BuildVersion.Parse("1.10.0.0.7") > BuildVersion.Parse("1.9.99", "99"));
        Assert.Throws<FormatException>(() => BuildVersion.Parse("1.2.3"));
    }

    [Fact]
    public void TheLifeTimeServiceReportsChangesUntilItStops()
    {
        var service = new LifeTimeService(run, run.Host.ApplicationInfo, run.Host.BuildInfo, run.Host.AppGroup);
        service.StartAsync(default);
        run.Engine.IsSuspended.Value = true;
        run.Engine.HasFocus.Value = false;
        // The focus change after this must leave no event, so AppClosed stays last.
        service.StopAsync(default);
        run.Engine.HasFocus.Value = true;
        Assert.Equal(
            [
                $"AppOpened: installId: {run.Host.ApplicationInfo.InstallId}, build_store: GooglePlay, build_version: 4.1.0.12, "
                    + $"build_version_code: 4010012, appGroupId: {run.Host.AppGroup.Id}",
                "Action: group: App, action: Paused, source: True",
                "Action: group: App, action: Focused, source: False",
                "AppClosed: ",
            ],
            run.Events);
    }

    [Fact]
    public void EventPropertiesKeepTheirPlaceAndIgnoreTheCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // The culture belongs to the thread and would otherwise leak into whatever runs there
        // next.
        using var restore = Disposable.Create(() => CultureInfo.CurrentCulture = culture);
        // Swedish writes a decimal comma, so a value formatted with the current culture would show
        // up in -1.5.
        CultureInfo.CurrentCulture = new("sv-SE");
        var properties =
            new AnalyticsEventProperties().Set("a", 1).Set("b", -1.5f).Set("c", new DateTime(2024, 3, 5, 7, 8, 9, 45));
        // The clash is logged as an error, but the new value still wins and "a" keeps its first
        // place.
        run.ExpectError("already a part", () => properties.AddFromDictionary(new Dictionary<string, string> { ["a"] = "2" }));
        run.TrackEvent("E", properties);
        Assert.Equal(["E: a: 2, b: -1.5, c: 2024-03-05 07:08:09.045"], run.Events);
    }

    [Fact]
    public void ErrorsAndCrashesAreFiledWithTheLastTwentyLogLines()
    {
        var recent = new LatestDebugLogMessagesService();
        recent.StartAsync(default);
        var reporter = new OxlowDiagnosticsService(recent);
        Enumerable.Range(1, 25).ForEach(line => Log.Warning($"line {line}"));

        reporter.Report(new TimeoutException("handled"), new Dictionary<string, string> { ["Url"] = "there" });
        // A handled exception goes to errors.log, while one that escapes into Log.Guard goes to
        // crashes.log.
        run.ExpectError("escaped", () => Log.Guard(() => throw new TimeoutException("escaped")));

        var errors = File.ReadAllText(Path.Combine(run.Folder, "logs", "errors.log"));
        Assert.Contains(
            "TimeoutException: handled\nUrl: there\n--- attachment ---\n[Warning]: line 6 \n \n[Warning]: line 7", errors);
        // The (?s) lets the dot cross line breaks between the exception and the last log line.
        Assert.Matches("(?s)escaped.*line 25", File.ReadAllText(Path.Combine(run.Folder, "logs", "crashes.log")));
    }

    [Fact]
    public void MobileAnalyticsCollectsOnlyOnceItIsConfigured()
    {
        var service = new QuillcastAnalyticsService(run.Host.BuildInfo, run.Host.ApplicationInfo);
        Platform.Current = Platform.Current with { Android = new FakeAndroid() };
        // No configuration asset is registered yet, so starting logs an error naming the key, and
        // the event tracked next is dropped. The same service can be started again once the asset
        // exists.
        run.ExpectError(QuillcastAnalyticsService.ProductionConfigurationKey, () => run.Await(service.StartAsync(default)));
        service.TrackEvent("Early");

        Assets.Register(QuillcastAnalyticsService.ProductionConfigurationKey, () => "{}");
        run.Await(service.StartAsync(default));
        service.TrackEvent("Late");

        var log = File.ReadAllText(Path.Combine(run.Folder, "logs", "analytics.log"));
        Assert.DoesNotContain("Early", log);
        Assert.Contains($"[{run.Host.ApplicationInfo.InstallId}] Late: CustomEventId", log);
    }

    [Theory]
    [InlineData(27, 0, 0)]
    [InlineData(28, 1, 5894)]
    public void TheCutoutModeIsAppliedAgainAfterEachSceneLoad(int sdk, int cutout, int flags)
    {
        var android = new FakeAndroid { SdkLevel = sdk };
        Platform.Current = Platform.Current with { Android = android };
        new DisplayCutoutMode(run, run).EnsureRenderingBehindNotch();
        // Wiping the flags shows that the final value was set by the scene load and not left over
        // from the first call.
        android.SystemUiVisibility = 0;
        run.Show(_ => { });
        Assert.Equal((cutout, flags), (android.LayoutInDisplayCutoutMode, android.SystemUiVisibility));
    }

    [Fact]
    public void AReleaseTypeNeedsExactlyOneEnvironment()
    {
        // Each environment gets its index as its id, so the answer tells which entry was chosen.
        static string Pick(params Tag[] tags) =>
            new RemoteConfigProjectSettings
            {
                Environments = [.. tags.Select((tag, i) => new RemoteConfigEnvironment("", $"{i}", tag))],
            }.GetEnvironmentFor(ReleaseType.Production).EnvironmentId;

        Assert.Equal("2", Pick(Tag.None, Tag.PreRelease, Tag.Production));
        // No match and two matches both fail; an undeclared tag value fails with a different
        // exception, even next to a valid match.
        Assert.Throws<InvalidOperationException>(() => Pick(Tag.Editor));
        Assert.Throws<InvalidOperationException>(() => Pick(Tag.Production, Tag.Production));
        Assert.Throws<NotSupportedException>(() => Pick(Tag.Production, (Tag)7));
    }

    [Fact]
    public void ALoaderReleasesEveryLoadWhateverBecameOfIt()
    {
        Assets.Register("list", () => new List<int>(), "Lists");
        var loader = new KeylodeResourcesLoader();
        var list = run.Await(loader.LoadResource<List<int>>("list", default));
        Assert.Same(list, run.Await(Assets.LoadAll<List<int>>("Lists")).Single());
        // A load cancelled before it starts and one for a missing key each hold a handle too. With
        // the first load that makes the three counted below; LoadAll leaves none open.
        Assert.True(loader.LoadResource<List<int>>("list", new(canceled: true)).IsCanceled);
        var missing = Assert.Throws<AssetNotFoundException>(() => run.Await(loader.LoadResource<string>("nowhere", default)));
        Assert.Contains("'nowhere'", missing.Message);

        Assert.Equal(3, Assets.OpenHandles);
        loader.Dispose();
        // Disposing twice must not release the handles a second time.
        loader.Dispose();
        Assert.Equal(0, Assets.OpenHandles);
    }

    [Fact]
    public void AClipIsWaitedOutInGameTimeAndReleasedEvenWhenCancelled()
    {
        var source = Scenes.Active.Spawn(new AudioSource());
        var clip = Vantolo.Plumtide.Audio.Sfx.Fanfare.Clip;
        var played = source.PlayClip(clip.Key, default);
        // With game time stopped, running for longer than the clip must not end the wait; the time
        // check below would come out too short if it did.
        Time.Scale = 0;
        run.Run(clip.Length + 1);
        Time.Scale = 1;
        run.Await(played);
        Assert.Equal(clip.Length, Time.SinceStart, 0.05f);

        using var leaving = new CancellationTokenSource();
        var abandoned = source.PlayClip(clip.Key, leaving.Token);
        leaving.Cancel();
        run.Step();
        // Cancelling ends the wait and releases the clip's handle, but the source itself keeps
        // playing.
        Assert.Equal((true, true, 0), (abandoned.IsCanceled, source.IsPlaying, Assets.OpenHandles));
    }

    sealed class Stopper(Func<Task> stop) : IHostedService
    {
        public Task StartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => stop();
    }
}
