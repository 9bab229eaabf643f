namespace Vantolo.Plumtide.Memory;

/// <summary>
/// One maze, as rows from the top, read left to right: '#' hedge, '.' path, 'S' where the unicorn starts, 'C' the candy.
/// An obstacle is its kind's letter on its top-left cell and '+' on the rest of its cells.
/// </summary>
public sealed record LabyrinthLevel(params string[] Rows)
{
    public const char Hedge = '#', Path = '.', Start = 'S', Candy = 'C', Rest = '+';

    /// <summary>Rows split at '/'.</summary>
    public static implicit operator LabyrinthLevel(string rows) => new(rows.Split('/'));

    public int Width => Rows.Max(row => row.Length);
    public int Height => Rows.Length;

    /// <summary>The mark at a cell, with y up from the bottom row; a hedge outside the rows.</summary>
    public char this[Cell cell] =>
        cell.Y >= 0 && cell.Y < Height && cell.X >= 0 && Rows[Height - 1 - cell.Y] is var row && cell.X < row.Length ? row[cell.X] : Hedge;

    public IEnumerable<Cell> Cells => new CellBounds((0, 0), (Width, Height)).Cells;
    public IEnumerable<Cell> Ground => Cells.Where(cell => this[cell] != Hedge);

    public Cell StartCell => Cells.Single(cell => this[cell] == Start);
    public Cell CandyCell => Cells.Single(cell => this[cell] == Candy);

    /// <summary>Each obstacle's kind and its top-left cell.</summary>
    public IEnumerable<(ObstacleTileData Kind, Cell Anchor)> Obstacles =>
        Cells.Where(cell => LabyrinthObstacles.Letters.Contains(this[cell])).Select(cell => (LabyrinthObstacles.ByLetter[this[cell]], cell));
}
