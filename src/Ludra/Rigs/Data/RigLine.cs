using System.Globalization;

namespace Ludra;

/// <summary>The words of one line of a rig file, and the place to blame for them.</summary>
sealed record RigLine(string File, int Number, string[] Words)
{
    public static IEnumerable<RigLine> Split(string file, string text) =>
        text.Split('\n')
            .Select((line, i) => new RigLine(file, i + 1, [.. WordsOf(line)]))
            .Where(line => line.Words.Length > 0);

    public ContentException Error(string message) => new($"{File}.rig({Number}): {message}.");

    public float Float(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw Error($"\"{word}\" is not a number");

    public int Count(string word) =>
        int.TryParse(word, CultureInfo.InvariantCulture, out var count) && count > 0
            ? count
            : throw Error($"\"{word}\" is not a count");

    public Color Color(string word) =>
        Ludra.Color.TryParse(word, out var color) ? color : throw Error($"\"{word}\" is not a colour");

    /// <summary>The content key that a path means: as it stands, or from this file's folder when it starts with a dot.</summary>
    public string Key(string path)
    {
        if (!path.StartsWith('.'))
            return path;
        var steps = File.Split('/')[..^1].ToList();
        foreach (var step in path.Split('/').Where(step => step != "."))
        {
            if (step != "..")
                steps.Add(step);
            else if (steps.Count > 0)
                steps.RemoveAt(steps.Count - 1);
            else
                throw Error($"\"{path}\" leads out of the content folder");
        }
        return string.Join('/', steps);
    }

    static IEnumerable<string> WordsOf(string line) =>
        line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word != "#");
}
