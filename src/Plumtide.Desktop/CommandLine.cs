/*
 * Turns the program's arguments into a record by recursion: each option takes its value off the
 * front, has the rest parsed, and adds itself to that result. A fault throws an exception whose
 * message ends with the usage line.
 */
namespace Plumtide.Desktop;

/// <summary>What the command line says.</summary>
sealed record CommandLine(string? DataFolder = null, string? SettingsFile = null, bool WantsHelp = false)
{
    public const string Usage = "Usage: ./run [--data DIR] [--settings FILE]";

    public static string UsersDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Plumtide");

    /// <summary>
    /// In "--data a --data b" the inner call already returns folder b, so the outer one throws.
    /// Help ignores the words after it, but options before it are still kept.
    /// </summary>
    public static CommandLine Parse(ReadOnlySpan<string> words) => words switch
    {
        [] => new(),
        ["--data", not "" and var folder, .. var rest] => Parse(rest) is { DataFolder: null } later
            ? later with { DataFolder = folder }
            : throw Twice("--data"),
        ["--settings", not "" and var file, .. var rest] => Parse(rest) is { SettingsFile: null } later
            ? later with { SettingsFile = file }
            : throw Twice("--settings"),
        ["--help" or "-h", ..] => new(WantsHelp: true),
        ["--data" or "--settings", ..] => throw new CommandLineException($"{words[0]} needs a value."),
        _ => throw new CommandLineException($"There is no option '{words[0]}'."),
    };

    static CommandLineException Twice(string option) => new($"{option} is given twice; give it once.");
}

sealed class CommandLineException(string fault) : Exception($"{fault} {CommandLine.Usage}");
