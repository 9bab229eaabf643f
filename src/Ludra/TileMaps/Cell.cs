namespace Ludra;

/// <summary>A square of a grid; x grows to the right and y upward. A tuple converts to it.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);
    public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Y - b.Y);
    public static implicit operator Cell((int X, int Y) cell) => new(cell.X, cell.Y);
}

/// <summary>The cells from <paramref name="Min"/> up to, but without, <paramref name="Max"/>.</summary>
public readonly record struct CellBounds(Cell Min, Cell Max)
{
    /// <summary>Row by row from the bottom, each from the left.</summary>
    public IEnumerable<Cell> Cells
    {
        get
        {
            for (var y = Min.Y; y < Max.Y; y++)
            {
                for (var x = Min.X; x < Max.X; x++) yield return new(x, y);
            }
        }
    }
}

/// <summary>What a cell shows, with its pivot on the cell's centre. Tiles are told apart by identity.</summary>
public sealed class Tile(Picture? picture)
{
    public Picture? Picture => picture;
}
