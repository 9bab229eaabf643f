using System.Globalization;

namespace Vantolo.Tasks.Packing;

/// <summary>A thing to pack: its picture, the cells it covers as drawn (y up), and whether it has a rig with idle animations.</summary>
public sealed record PieceKind(string Name, GridPoint[] Coords, IReadOnlyList<string>? Animations = null)
{
    public int Width => Coords.Max(coord => coord.X) + 1;
    public int Height => Coords.Max(coord => coord.Y) + 1;

    public static readonly PieceKind Duck = new("duck", [new(0, 0)], ["bob", "nod"]);
    public static readonly PieceKind Shoe = new("shoe", [new(0, 0), new(1, 0)]);
    public static readonly PieceKind Towel = new("towel", [new(0, 0), new(1, 0), new(2, 0)]);
    public static readonly PieceKind Scarf = new("scarf", [new(0, 0), new(0, 1), new(0, 2), new(0, 3)]);
    public static readonly PieceKind Sock = new("sock", [new(0, 0), new(1, 0), new(1, 1)]);
    public static readonly PieceKind Teddy = new("teddy", [new(0, 0), new(1, 0), new(0, 1), new(1, 1)], ["wave", "wiggle"]);
    public static readonly PieceKind Shirt = new("shirt", [new(0, 1), new(1, 1), new(2, 1), new(1, 0)]);
    public static readonly PieceKind Snake = new("snake", [new(0, 0), new(1, 0), new(1, 1), new(2, 1)]);
    public static readonly PieceKind Jeans = new("jeans", [new(0, 0), new(1, 0), new(0, 1), new(1, 1), new(0, 2), new(1, 2)]);
    public static readonly PieceKind Boot = new("boot", [new(0, 0), new(1, 0), new(0, 1), new(0, 2)]);

    public static readonly IReadOnlyList<PieceKind> All = [Duck, Shoe, Towel, Scarf, Sock, Teddy, Shirt, Snake, Jeans, Boot];
}

/// <summary>A thing as a level lays it: turned by quarter turns counterclockwise, mirrored left to right before that.</summary>
public readonly record struct Piece(PieceKind Kind, int Angle, bool Mirrored)
{
    /// <summary>The cells it covers as it lies, moved so that the least x and the least y are 0.</summary>
    public GridPoint[] Cells
    {
        get
        {
            var (kind, angle, mirrored) = (Kind, Angle, Mirrored);
            var turned = kind.Coords.Select(coord => mirrored ? coord with { X = kind.Width - 1 - coord.X } : coord)
                .Select(coord => angle switch
                {
                    90 => new GridPoint(-coord.Y, coord.X),
                    180 => new GridPoint(-coord.X, -coord.Y),
                    270 => new GridPoint(coord.Y, -coord.X),
                    _ => coord,
                }).ToArray();
            var (minX, minY) = (turned.Min(coord => coord.X), turned.Min(coord => coord.Y));
            return [.. turned.Select(coord => new GridPoint(coord.X - minX, coord.Y - minY))];
        }
    }
}

/// <summary>
/// A level, written as the suitcase's grid, then the things in the order they lie beside it: "3x4: jeans shoe@90 sock~". A
/// thing may be turned ("@90", "@180", "@270") and mirrored ("~"); the child cannot turn it.
/// </summary>
public sealed record PackingLevel(string Plan)
{
    public int Width { get; } = Number(Plan.Split(':')[0].Split('x')[0]);
    public int Height { get; } = Number(Plan.Split(':')[0].Split('x')[1]);
    public IReadOnlyList<Piece> Pieces { get; } = [.. Plan.Split(':')[1].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(PieceOf)];

    public static implicit operator PackingLevel(string plan) => new(plan);

    static Piece PieceOf(string text)
    {
        var (name, angle) = text.Split('@') is [var kind, var turn] ? (kind, Number(turn)) : (text, 0);
        var mirrored = name.EndsWith('~');
        var found = PieceKind.All.FirstOrDefault(kind => kind.Name == name.TrimEnd('~'))
            ?? throw new ArgumentException($"There is no thing '{name}' to pack.");
        return new(found, angle, mirrored);
    }

    static int Number(string text) => int.Parse(text.Trim(), CultureInfo.InvariantCulture);
}
