using System.Text.Json.Nodes;

namespace Vantolo.Plumtide.RemoteSettings;

public enum ConfigOrigin { Default, Cached, Remote }

/// <summary>A configuration as the service gave it.</summary>
public sealed record RuntimeConfig(ConfigOrigin Origin, string EnvironmentId, string AssignmentId, JsonObject Values)
{
    public static RuntimeConfig Empty => new(ConfigOrigin.Default, "", "", []);

    /// <summary>The value under a key, or the default when it is missing or of another type.</summary>
    public T Get<T>(string key, T defaultValue) =>
        Values[key] is JsonValue value && value.TryGetValue<T>(out var typed) ? typed : defaultValue;
}

public static class RuntimeConfigExtensions
{
    public static string DumpAllSettings(this RuntimeConfig config) => string.Join(Environment.NewLine,
    [
        $"EnvironmentId: {config.EnvironmentId}",
        .. config.Values.Select(entry => $"{entry.Key}: {entry.Value?.ToJsonString() ?? "{}"}"),
        "",
    ]);
}
