namespace Vantolo.Logic.Cubes;

public enum Solid { Cube, Ball, Cone, Drum }

/// <summary>A solid and its place: columns count from the left, rows from the front and tiers from the floor.</summary>
public readonly record struct Piece(Solid Solid, int Column, int Row, int Tier);

/// <summary>
/// A pile, written as its plan: rows from back to front with "/" between them, and for each stack the number of its cubes,
/// then b, c or d for a ball, a cone or a drum on top. "2c 1 / 1 b" has four cubes.
/// </summary>
public sealed record CubesLevel(string Plan)
{
    /// <summary>In the order in which they can fall: from the floor up, back to front, left to right.</summary>
    public IReadOnlyList<Piece> Pieces { get; } =
    [
        .. Plan.Split('/', StringSplitOptions.TrimEntries).Reverse()
            .SelectMany((stacks, row) => stacks.Split(' ').SelectMany((stack, column) => Stack(stack, column, row)))
            .OrderBy(piece => (piece.Tier, -piece.Row, piece.Column)),
    ];

    /// <summary>Whether a hand points at the button.</summary>
    public bool IsLesson { get; init; }

    public int Cubes => Pieces.Count(piece => piece.Solid == Solid.Cube);

    /// <summary>The cubes with another in front, above and to the right: all three of the faces that would show.</summary>
    public int Hidden => Pieces.Count(piece => piece.Solid == Solid.Cube
        && Pieces.Contains(piece with { Row = piece.Row - 1 })
        && Pieces.Contains(piece with { Tier = piece.Tier + 1 })
        && Pieces.Contains(piece with { Column = piece.Column + 1 }));

    public static implicit operator CubesLevel(string plan) => new(plan);

    static IEnumerable<Piece> Stack(string stack, int column, int row)
    {
        var cubes = Enumerable.Repeat(Solid.Cube, char.IsDigit(stack[0]) ? stack[0] - '0' : 0);
        Solid[] top = stack[^1] switch { 'b' => [Solid.Ball], 'c' => [Solid.Cone], 'd' => [Solid.Drum], _ => [] };
        return cubes.Concat(top).Select((solid, tier) => new Piece(solid, column, row, tier));
    }
}
