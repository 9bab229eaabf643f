namespace Vantolo.Tasks.Weighing;

/// <summary>What lies on one pan: the names of the drawings in art/, "?" for the pan that is asked. "2*apple pear" is three.</summary>
public sealed record Pan(IReadOnlyList<string> Items)
{
    public const string Asked = "?";

    public bool IsAsked => Items is [Asked];

    public static Pan Parse(string text) => new([.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(Expand)]);

    public override string ToString() => string.Join(" ", Items);

    static IEnumerable<string> Expand(string token) => token.Split('*') is [var count, var item]
        ? Enumerable.Repeat(item, int.Parse(count))
        : [token];
}

/// <summary>A balance, written "melon &gt; 2*apple": the heavier pan hangs lower; "=" stands level.</summary>
public sealed record Scale(Pan Left, int Tilt, Pan Right)
{
    public static Scale Parse(string text)
    {
        var at = text.IndexOfAny(['<', '=', '>']);
        return new(Pan.Parse(text[..at]), text[at] switch { '<' => -1, '>' => 1, _ => 0 }, Pan.Parse(text[(at + 1)..]));
    }
}

/// <summary>
/// The balances that are shown, the one that asks (with "?" on a pan), and what the buttons offer for the "?": the button of
/// each option has its place in the list as its identifier.
/// </summary>
public sealed record WeighingLevel(IReadOnlyList<Scale> Given, Scale Question, IReadOnlyList<Pan> Options, int CorrectAnswer)
{
    public WeighingLevel(string given, string question, string options, int correctAnswer)
        : this([.. given.Split(',').Select(Scale.Parse)], Scale.Parse(question), [.. options.Split(',').Select(Pan.Parse)], correctAnswer)
    {
    }

    /// <summary>Two buttons to a row.</summary>
    public int Rows => Options.Count / 2;
}
