/*
 * Derives the asset path of a settings type from its attribute and loads the asset from there. The
 * usage picks the folder, and the attribute's filename or else the type's name completes the key.
 */
using System.Reflection;
using Vantolo.Ludra.Core.KeylodeAssets;

namespace Vorlent;

/// <summary>Project-wide configuration: a type with exactly one asset, registered under <see cref="Key"/>.</summary>
public abstract class Settings<T> where T : Settings<T>
{
    public static SettingsAttribute Attribute => field ??=
        typeof(T).GetCustomAttribute<SettingsAttribute>(inherit: true)
        ?? throw new InvalidOperationException($"{typeof(T).Name} has no [Settings] attribute.");

    public static string Key => $"{GetSettingsPath()}{Attribute.Filename ?? typeof(T).Name}.asset";

    /// <summary>
    /// The switch binds tighter than the plus, so the prefix precedes every result. For EditorUser,
    /// a content root of "C:\work\game\Assets" yields "game", the folder above the last.
    /// </summary>
    public static string GetSettingsPath() => "Assets/Settings/" + Attribute.Usage switch
    {
        SettingsUsage.RuntimeProject => "RuntimeProject/",
        SettingsUsage.EditorProject => "Editor/",
        SettingsUsage.EditorUser => $"Editor/User/{Content.Root.Replace('\\', '/').TrimEnd('/').Split('/')[^2]}/",
        _ => throw new InvalidOperationException(),
    };

    public static async Task<T> Load(CancellationToken cancellationToken = default)
    {
        using var loader = new KeylodeResourcesLoader();
        // Awaited here so that the loader is disposed only after loading ends.
        return await loader.LoadResource<T>(Key, cancellationToken);
    }

    /// <summary>A group of settings inside a settings asset.</summary>
    public abstract class SubSettings;
}
