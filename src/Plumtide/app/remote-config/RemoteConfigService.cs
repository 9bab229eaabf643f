/*
 * Runs the start-up exchange with the settings backend. It first brings the settings up to date
 * with the configuration at hand, then identifies the installation, signs in, and fetches with
 * attributes of the player and the app. Only a result of remote origin goes further: it stamps the
 * update time, reloads the registry and sends the differences, with the experiment values, to
 * analytics.
 */
using System.Text.Json.Nodes;
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Ludra.Core.RemoteConfiguration;
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide.Analytics;

namespace Vantolo.Plumtide.RemoteSettings;

/// <summary>Fetches the remote settings once at each start, and applies them if they really came from the server.</summary>
public sealed class RemoteConfigService(LudraServicesProvider ludraServicesProvider, RemoteConfigEnvironment environment)
{
    public const string LastUpdateTimeKeyName = "RemoteConfigService.LastUpdateTime";
    public const string ExperimentPropertyPrefixForRemoteConfig = "ZZExperiment.";
    /// <summary>
    /// The dot gives way to an underscore, as it does in the names that RemoteConfigProperty
    /// reports.
    /// </summary>
    public const string ExperimentPropertyPrefixForLogging = "ZZExperiment_";

    public RemoteConfig Config { get; } = new(environment);

    readonly LudraServicesProvider servicesProvider =
        ludraServicesProvider ?? throw new ArgumentNullException(nameof(ludraServicesProvider));

    public static DateTime LastUpdateTime
    {
        get => Prefs.GetDate(LastUpdateTimeKeyName);
        set => Prefs.SetDate(LastUpdateTimeKeyName, value);
    }

    static RemoteConfigRegistry Registry => RemoteConfigRegistry.Instance;
    static string NewLine => Environment.NewLine;

    /// <summary>
    /// Nothing is caught here: a failed sign-in or fetch reaches the caller, and the settings keep
    /// the values from the first reload.
    /// </summary>
    public async Task InitializeAndFetchConfig(GameState gameState, CancellationToken cancellationToken)
    {
        var backend = Platform.Current.RemoteConfig;
        var installId = await Platform.Current.CrashReporting.GetInstallId();
        // Settings made earlier take up what AppConfig holds now. The dictionary is thrown away,
        // so these differences are not reported, and the reload after the fetch compares against
        // these values.
        Registry.ReloadValuesForAllSettingsFromConfig(new Dictionary<string, string?>());
        // Both ids are set before the sign-in and the fetch, so that the request is made under
        // them.
        backend.CustomUserId = $"{installId}";
        backend.EnvironmentId = Config.Environment.EnvironmentId;
        await servicesProvider.InitializeAndSignInAnonymously();

        var (user, app) = (new UserAttributes(gameState.NumberOfCompletedLevels), DescribeApp());
        Log.Info($"[RemoteConfig]: Start fetching configs.{NewLine}{app}{NewLine}{user}{NewLine}");
        var fetched = await backend.Fetch(user, app, cancellationToken);
        // A fetch that returns in spite of a cancellation is dropped here, before any setting or
        // the update time changes.
        cancellationToken.ThrowIfCancellationRequested();
        ApplyRemoteSettings(fetched);
    }

    static AppAttributes DescribeApp()
    {
        // The date is packed into one number: 7 March 2024 gives 20240000 + 300 + 7 = 20240307.
        // DateTime.MinValue, which marks an install not yet recorded, gives 10101.
        var (build, installed) = (GameHost.Instance.BuildInfo, GameSettings.App.InstallDate);
        return new AppAttributes(
            build.Version.VersionCode,
            build.ApplicationIdentifier.Value,
            build.Store.ToString(),
            GameSettings.App.InstallAppVersion.VersionCode,
            installed.Year * 10000 + installed.Month * 100 + installed.Day);
    }

    void ApplyRemoteSettings(RuntimeConfig config)
    {
        // A cached or default configuration leaves LastUpdateTime alone and sends no analytics
        // event.
        if (config.Origin != ConfigOrigin.Remote)
            return;
        Log.Info($"[RemoteConfigReceivedFromServer]:{NewLine}{config.DumpAllSettings()}");
        LastUpdateTime = Time.UtcNow;
        OnSettingsUpdated(config);
        Log.Info($"[RemoteConfigSettings]:{NewLine}{Registry.DumpAllSettings(Config.Environment)}");
    }

    void OnSettingsUpdated(RuntimeConfig config)
    {
        var changes = new OrderedDictionary<string, string?>
        {
            ["assignmentId"] = config.AssignmentId,
            ["environmentId"] = config.EnvironmentId,
            ["environmentName"] = Config.Environment.EnvironmentName,
        };
        // The settings read the backend's AppConfig and not the config passed in, so Fetch must
        // have updated AppConfig by the time it returns.
        Registry.ReloadValuesForAllSettingsFromConfig(changes);
        AddExperimentPropertiesToDictionary(config, changes);
        GameHost.Instance.Analytics().RemoteConfigApplied(changes);
    }

    static void AddExperimentPropertiesToDictionary(RuntimeConfig config, OrderedDictionary<string, string?> changes)
    {
        foreach (var (key, node) in config.Values)
        {
            // A null, an object or an array is not a JsonValue, so such an entry is passed over.
            if (!key.StartsWith(ExperimentPropertyPrefixForRemoteConfig, StringComparison.Ordinal) || node is not JsonValue value)
                continue;
            // A JSON true becomes "True", the same form in which changed boolean settings are
            // reported. Other values keep their own text.
            var text = value.TryGetValue(out bool flag) ? flag.ToString() : value.ToString();
            // ZZExperiment.Map is logged as ZZExperiment_Map. TryAdd keeps the first entry when a
            // setting of that name has already been reported as changed.
            if (text != "")
                changes.TryAdd(key.Replace(ExperimentPropertyPrefixForRemoteConfig, ExperimentPropertyPrefixForLogging), text);
        }
    }
}
