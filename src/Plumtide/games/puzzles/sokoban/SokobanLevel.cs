namespace Vantolo.Tasks.Sokoban;

public enum Piece { Floor, Obstacle, Flashlight, Marker, Unicorn }

/// <summary>
/// A board, written row by row from the top with "/" between rows: "." a free cell, "#" a bush or a stone, "f" a flashlight,
/// "o" a marker, "@" the unicorn. Columns count from the left and rows from the bottom, both from 0.
/// </summary>
public sealed record SokobanLevel(string Map)
{
    public IReadOnlyList<string> Rows { get; } = [.. Map.Split('/', StringSplitOptions.TrimEntries)];

    public int Width => Rows[0].Length;
    public int Height => Rows.Count;

    public Piece this[int x, int y] => Rows[Height - 1 - y][x] switch
    {
        '#' => Piece.Obstacle,
        'f' => Piece.Flashlight,
        'o' => Piece.Marker,
        '@' => Piece.Unicorn,
        '.' => Piece.Floor,
        var other => throw new FormatException($"'{other}' in \"{Map}\" is no piece."),
    };

    /// <summary>Every cell that holds something, column by column from the left, each from the bottom.</summary>
    public IEnumerable<(Piece Piece, int X, int Y)> Pieces =>
        from x in Enumerable.Range(0, Width)
        from y in Enumerable.Range(0, Height)
        where this[x, y] != Piece.Floor
        select (this[x, y], x, y);

    /// <summary>Where the lesson's first step goes, on the first board that a child plays.</summary>
    public static readonly (int X, int Y) FirstStep = (1, 2);

    /// <summary>
    /// The flashlight that can be pushed from <see cref="FirstStep"/>, trying right, left, up and down; null where that cell
    /// is not free or there is none.
    /// </summary>
    public (int X, int Y)? LessonFlashlight
    {
        get
        {
            var (x, y) = FirstStep;
            if (!IsOnBoard(x, y) || this[x, y] is not (Piece.Floor or Piece.Unicorn))
                return null;
            foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
            {
                if (IsOnBoard(x + 2 * dx, y + 2 * dy) && this[x + dx, y + dy] == Piece.Flashlight
                    && this[x + 2 * dx, y + 2 * dy] is Piece.Floor or Piece.Marker)
                    return (x + dx, y + dy);
            }
            return null;
        }
    }

    public bool IsOnBoard(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public static implicit operator SokobanLevel(string map) => new(map);
}
