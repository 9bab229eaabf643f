namespace Plumtide.Dev;

/// <summary>One of the commands of <c>./dev</c>, which runs at the root of the repository. Every implementation is found by itself.</summary>
interface ICommand
{
    /// <summary>The command's name, then its arguments.</summary>
    string Usage { get; }

    string Summary { get; }

    /// <summary>Returns the exit code.</summary>
    int Run(Arguments arguments);
}

sealed class UsageException(string message) : Exception(message);

/// <summary>A command line. Take its options first; <see cref="Rest"/> is what is left.</summary>
sealed class Arguments(IEnumerable<string> words)
{
    readonly List<string> words = [.. words];

    public bool Flag(string name) => words.Remove(name);

    public string? Option(string name)
    {
        var at = words.IndexOf(name);
        if (at < 0)
            return null;

        var value = words.ElementAtOrDefault(at + 1) ?? throw new UsageException($"{name} needs a value.");
        words.RemoveRange(at, 2);
        return value;
    }

    public int? Number(string name) => Option(name) is not { } text ? null
        : int.TryParse(text, out var number) ? number
        : throw new UsageException($"{name} takes a whole number.");

    public T? Choice<T>(string name) where T : struct, Enum => Option(name) is not { } text ? null
        : Enum.GetNames<T>().Contains(text) ? Enum.Parse<T>(text)
        : throw new UsageException($"{name} takes one of {string.Join(", ", Enum.GetNames<T>())}.");

    public IReadOnlyList<string> Rest() =>
        words.Find(word => word.StartsWith("--")) is { } unknown ? throw new UsageException($"There is no option {unknown}.") : words;
}
