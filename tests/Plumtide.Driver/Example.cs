using Plumtide.Desktop;

namespace Plumtide.Driver;

public static class Example
{
    /// <summary>What settings.example.json says: every address is filled in.</summary>
    public static BuildSettings Settings { get; } =
        SettingsFile.Load(Path.Combine(AppContext.BaseDirectory, "settings.example.json"));
}
