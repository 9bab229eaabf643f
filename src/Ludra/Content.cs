namespace Ludra;

/// <summary>The files that ship with the game. A key is a path under the content folder, without its extension.</summary>
public static class Content
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static bool Exists(string key, string extension) => File.Exists(PathOf(key, extension));

    public static Stream Open(string key, string extension) => Exists(key, extension)
        ? File.OpenRead(PathOf(key, extension))
        : throw new ContentException($"There is no content '{key}{extension}'.");

    public static string ReadText(string key, string extension)
    {
        using var reader = new StreamReader(Open(key, extension));
        return reader.ReadToEnd();
    }

    /// <summary>The keys of all files with an extension such as ".svg", in a fixed order.</summary>
    public static IEnumerable<string> Keys(string extension) => !Directory.Exists(Root) ? [] : Directory
        .EnumerateFiles(Root, "*" + extension, SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(Root, path)[..^extension.Length].Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    static string PathOf(string key, string extension) => Path.Combine(Root, key + extension);
}

/// <summary>Something that was asked for by name is missing or malformed.</summary>
public sealed class ContentException(string message, Exception? inner = null) : Exception(message, inner);
