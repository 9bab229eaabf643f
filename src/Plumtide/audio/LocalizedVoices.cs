using Vantolo.Ludra.Core.KeylodeAssets;

namespace Vantolo.Plumtide.Audio;

/// <summary>Gives the clip of a line of a voices.txt, by the line's name.</summary>
public delegate AudioClipAssetReference VoiceLine(string name);

/// <summary>A table of voice lines in every locale. A line that a locale has no clip for comes from its fallbacks.</summary>
/// <param name="folder">The key of the folder that holds the voices.txt.</param>
/// <param name="table">Builds the table of one locale.</param>
public abstract class LocalizedVoices<T>(string folder, Func<VoiceLine, T> table)
    : LocalizedAsset<T>(locale => table(name => Find(folder, name, locale))) where T : class
{
    static string Find(string folder, string name, Locale locale) =>
        locale.Fallbacks().Select(fallback => $"{folder}/{fallback.Code}/{name}").FirstOrDefault(AudioClip.Exists)
        ?? throw new ContentException($"There is no voice line '{name}' in '{folder}'.");
}
