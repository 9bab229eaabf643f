namespace Vorlent;

public enum SettingsUsage { RuntimeProject, EditorProject, EditorUser }

/// <summary>Says where a <see cref="Settings{T}"/> type keeps its one asset.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SettingsAttribute(SettingsUsage usage, string? displayPath = null, string? filename = null) : Attribute
{
    public SettingsUsage Usage { get; } = usage;

    public string? DisplayPath { get; } =
        displayPath is null ? null : (usage == SettingsUsage.EditorUser ? "Preferences/" : "Project/") + displayPath;

    /// <summary>The asset's name, when it is not the type's.</summary>
    public string? Filename { get; } = filename;
}
