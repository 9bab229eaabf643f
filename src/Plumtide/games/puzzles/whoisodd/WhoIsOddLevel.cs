using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks.WhoIsOdd;

/// <summary>
/// A card's picture: the name of a drawing in art/, then ":" and a colour for the drawings that come in colours, and a "&gt;"
/// when it faces the other way. "fish:orange&gt;" is an orange fish swimming to the right.
/// </summary>
public readonly record struct Sign(string Drawing, string? Paint, bool Mirrored)
{
    /// <summary>The drawings that are drawn in blue to be painted over.</summary>
    public static readonly IReadOnlySet<string> Paintable = new HashSet<string> { "ball", "balloon", "car", "fish", "heart", "star" };

    public static readonly IReadOnlyDictionary<string, Ramp> Paints = new Dictionary<string, Ramp>
    {
        ["red"] = Palette.Red,
        ["orange"] = Palette.Orange,
        ["yellow"] = Palette.Yellow,
        ["green"] = Palette.Green,
        ["blue"] = Palette.Blue,
        ["plum"] = Palette.Plum,
        ["pink"] = Palette.Pink,
    };

    public Picture Picture
    {
        get
        {
            Picture drawing = $"games/puzzles/whoisodd/art/{Drawing}";
            if (Paint is null)
                return drawing;

            var paint = Paints[Paint];
            return drawing.Recolored(new Dictionary<Color, Color>
            {
                [Palette.Blue.Light] = paint.Light,
                [Palette.Blue.Base] = paint.Base,
                [Palette.Blue.Shade] = paint.Shade,
            });
        }
    }

    public static Sign Parse(string text)
    {
        var mirrored = text.EndsWith('>');
        var parts = text.TrimEnd('>').Split(':');
        return new(parts[0], parts.Length > 1 ? parts[1] : null, mirrored);
    }

    public override string ToString() => $"{Drawing}{(Paint is null ? "" : $":{Paint}")}{(Mirrored ? ">" : "")}";
}

/// <summary>
/// Four cards, as their signs, the cards' identifiers and the identifier of the odd one: the identifiers are the level's own
/// statement of which cards belong together, apart from the pictures.
/// </summary>
public sealed record WhoIsOddLevel(IReadOnlyList<Sign> Answers, IReadOnlyList<int> Identifiers, int CorrectAnswer)
{
    public const int Cards = 4;

    /// <summary>Written as "apple apple banana apple", "0 0 1 0", 1.</summary>
    public WhoIsOddLevel(string signs, string identifiers, int correctAnswer)
        : this([.. signs.Split(' ').Select(Sign.Parse)], [.. identifiers.Split(' ').Select(int.Parse)], correctAnswer)
    {
    }

    /// <summary>Where the odd card stands, counted from 0 on the left.</summary>
    public int OddPlace => Identifiers.ToList().IndexOf(CorrectAnswer);
}
