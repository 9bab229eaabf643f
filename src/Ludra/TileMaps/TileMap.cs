using System.Numerics;

namespace Ludra;

/// <summary>One layer of tiles. Cell (0, 0) has its lower left corner on the node; lower rows are drawn in front.</summary>
public sealed class TileMap : Renderer
{
    static readonly Comparer<Cell> DrawingOrder = Comparer<Cell>.Create((a, b) => (b.Y, a.X).CompareTo((a.Y, b.X)));

    readonly SortedList<Cell, Slot> slots = new(DrawingOrder);

    // The same slots, for finding one by its cell: a lookup in the sorted list boxes the cell, and fades look up every frame.
    readonly Dictionary<Cell, Slot> byCell = [];

    /// <summary>In the node's units.</summary>
    public Vec2 CellSize { get; init; } = Vec2.One;

    /// <summary>The smallest rectangle that holds every tile.</summary>
    public CellBounds CellBounds => slots.Count == 0
        ? default
        : new((slots.Keys.Min(cell => cell.X), slots.Keys[^1].Y), (slots.Keys.Max(cell => cell.X) + 1, slots.Keys[0].Y + 1));

    public override Rect LocalBounds => Rect.FromCorners(CornerOf(CellBounds.Min), CornerOf(CellBounds.Max));

    /// <summary>A tile that is put in starts white, with its colour locked.</summary>
    public Tile? this[Cell cell]
    {
        get => byCell.GetValueOrDefault(cell)?.Tile;
        set
        {
            if (value is null)
            {
                slots.Remove(cell);
                byCell.Remove(cell);
            }
            else slots[cell] = byCell[cell] = new(value);
        }
    }

    /// <summary>The cell under a point of the world. A point on an edge belongs to the cell above it or to its right.</summary>
    public Cell WorldToCell(Vec2 point)
    {
        Matrix3x2.Invert(Node.FlatMatrix, out var toLocal);
        var local = point.Transform(toLocal);
        return new((int)MathF.Floor(local.X / CellSize.X), (int)MathF.Floor(local.Y / CellSize.Y));
    }

    /// <summary>The centre of a cell, in the world.</summary>
    public Vec2 CellToWorld(Cell cell) => (CornerOf(cell) + CellSize / 2).Transform(Node.FlatMatrix);

    public Color ColorOf(Cell cell) => byCell.GetValueOrDefault(cell)?.Color ?? Color.White;

    /// <summary>Does nothing to a cell that is empty or locked.</summary>
    public void SetColor(Cell cell, Color color)
    {
        if (byCell.GetValueOrDefault(cell) is { Locked: false } slot) slot.Color = color;
    }

    public void SetColorLock(Cell cell, bool locked) => byCell.GetValueOrDefault(cell)?.Locked = locked;

    protected internal override void Draw(Painter painter)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots.GetValueAtIndex(i) is not { Tile.Picture: { } picture } slot) continue;

            var at = painter.ToPixels(CornerOf(slots.GetKeyAtIndex(i)) + CellSize / 2);
            painter.Draw(picture, Matrix3x2.CreateTranslation(at.X, at.Y), slot.Color * Color);
        }
    }

    Vec2 CornerOf(Cell cell) => CellSize * (cell.X, cell.Y);

    sealed class Slot(Tile tile)
    {
        public Tile Tile => tile;
        public Color Color { get; set; } = Color.White;
        public bool Locked { get; set; } = true;
    }
}
