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

/// <summary>
/// The clips of a task's prompt kinds, each found by its member's name: <c>ErrorShapes</c> is the line <c>error-shapes</c>.
/// The enumeration is the one place where a game declares its lines; voices.txt gives their words.
/// </summary>
public sealed class VoiceLines<TKind> where TKind : struct, Enum
{
    readonly Dictionary<TKind, AudioClipAssetReference> clips;

    public VoiceLines(VoiceLine line) => clips = Enum.GetValues<TKind>().ToDictionary(kind => kind, kind => line(NameOf(kind)));

    public AudioClipAssetReference this[TKind kind] => clips[kind];

    /// <summary>The line's name in voices.txt.</summary>
    public static string NameOf(TKind kind) =>
        string.Concat($"{kind}".Select((letter, i) => char.IsUpper(letter) && i > 0 ? $"-{char.ToLowerInvariant(letter)}" : $"{char.ToLowerInvariant(letter)}"));
}

/// <summary>The voice lines of a task whose prompts are the members of <typeparamref name="TKind"/>, in every locale.</summary>
public abstract class LocalizedLines<TKind>(string folder) : LocalizedVoices<VoiceLines<TKind>>(folder, line => new(line))
    where TKind : struct, Enum;
