/*
 * Collects the settings as their constructors run, so that one call can bring them all in line
 * with the backend's configuration. RemoteConfigService starts those reloads and logs the dump
 * that the extension class builds.
 */
using System.Globalization;
using Vantolo.Ludra.Core.RemoteConfiguration;

namespace Vantolo.Plumtide.RemoteSettings;

/// <summary>Every remote setting of the run, in the order in which they were made.</summary>
public sealed class RemoteConfigRegistry
{
    static readonly PerRun<RemoteConfigRegistry> instance = new(() => new());

    readonly List<IRemoteConfigProperty> properties = [];

    public static RemoteConfigRegistry Instance => instance.Value;

    public IReadOnlyList<IRemoteConfigProperty> Properties => properties;

    public T Add<T>(T property) where T : IRemoteConfigProperty
    {
        properties.Add(property);
        return property;
    }

    /// <summary>
    /// Settings are read in the order they joined, and the changed ones are added to the dictionary
    /// in that order. Entries already there stay in front.
    /// </summary>
    public void ReloadValuesForAllSettingsFromConfig(IDictionary<string, string?> changes)
    {
        foreach (var property in properties)
            property.RealodValueFormConfig(changes);
    }
}

public static class RemoteConfigRegistryExtensions
{
    public static string DumpAllSettings(this RemoteConfigRegistry registry, RemoteConfigEnvironment environment)
    {
        // The service stores LastUpdateTime before it logs this dump, so after a fetch the elapsed
        // time is close to 00:00:00.
        var elapsed = (Time.UtcNow - RemoteConfigService.LastUpdateTime).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
        return string.Join(Environment.NewLine,
        [
            $"EnvironmentId: {environment.EnvironmentId}",
            $"EnvironmentName: {environment.EnvironmentName}",
            $"Elapsed Time from Last Update From Server: {elapsed}.",
            "",
            .. registry.Properties.Select(property => $"{property}"),
            "",
        ]);
    }
}
