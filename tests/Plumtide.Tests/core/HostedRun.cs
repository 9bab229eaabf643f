/*
 * Builds a complete local game host for tests and records what the host's analytics and
 * diagnostics receive. The constructor puts the build settings, platform and themes in place
 * before it creates the host, then registers itself as both services. Disposing shuts the engine
 * down and deletes the folder.
 */
using Plumtide.Desktop;
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Ludra.Core.Diagnostics;
using Vantolo.Plumtide;

namespace Plumtide.Tests.Core;

/// <summary>An engine on the local platform, in a folder of its own, whose host records events and reports.</summary>
sealed class HostedRun : Headless, IAnalyticsService, IDiagnosticsService
{
    public HostedRun(BuildSettings? settings = null)
    {
        BuildSettings.Current = settings ?? new();
        Platform.Current = LocalPlatform.Create(Folder, BuildSettings.Current);
        KeyedAssets.Register(Vantolo.Plumtide.Catalogue.Themes);
        Host = Await(GameHost.CreateDefaultHost(default));
        Host.RegisterService<IAnalyticsService>(this).RegisterService<IDiagnosticsService>(this);
    }

    /// <summary>
    /// The initializer runs before the constructor body, which already needs the path for the
    /// platform.
    /// </summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("plumtide-").FullName;
    public IGameHost Host { get; }

    /// <summary>Each as "Name: key: value, ...", without its random id.</summary>
    public List<string> Events { get; } = [];

    public List<(Exception Error, IDictionary<string, string>? Properties)> Reports { get; } = [];

    /// <summary>
    /// Skip(1) relies on the id being the first property; anywhere else, it would show up here and
    /// a real property would be lost.
    /// </summary>
    public void TrackEvent(string eventName, AnalyticsEventProperties properties) =>
        Events.Add($"{eventName}: {properties.ToDictionary().Skip(1).DumpToString()}");

    public void Report(Exception exception, IDictionary<string, string> properties) => Reports.Add((exception, properties));

    public void Report(Exception exception) => Reports.Add((exception, null));

    public override void Dispose()
    {
        // The engine goes first, so that it no longer uses files in the folder being deleted.
        base.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
