namespace Vantolo.Tasks.Sokoban;

/// <summary>One cell of the board: what the child taps to walk, and what the path search steps across.</summary>
public sealed class Tile : Component
{
    /// <summary>Columns from the left and rows from the bottom, counted from 0.</summary>
    public Vec2 Location { get; private set; }

    /// <summary>Where the current path search came from; null while unvisited.</summary>
    public Tile? TileFrom { get; set; }

    public required BoxCollider BoxCollider2D { get; init; }

    /// <summary>Raised once, by the probe, when nothing but a marker or the unicorn stands on the cell.</summary>
    public event Action<Tile, Marker?>? AddTileInGrid;

    /// <summary>The cell's own scale is the cell's size in the board's space; cell (0, 0) has its lower left corner on the board's origin.</summary>
    public void SetUp(Node parent, int x, int y)
    {
        var s = Node.LocalScale.X;
        Node.SetParent(parent);
        Node.LocalPosition = (s * (x + 0.5f), s * (y + 0.5f), 0);
        Node.Name = $"Cell {x} {y}";
        Location = (x, y);
        SetUpItem();
    }

    // The pieces stand on cell centres, so a point at the centre finds the one piece that a cell may hold.
    void SetUpItem()
    {
        var found = Physics.AllAt(Node.Position.XY, 1 << Item.PieceLayer).FirstOrDefault();
        if (found is null)
        {
            AddTileInGrid?.Invoke(this, null);
            return;
        }

        var item = found.Node.GetInParents<Item>() ?? throw new InvalidOperationException($"{found.Node} is on the pieces' layer but is no piece.");
        item.CurrentTile = this;
        if (item is Marker marker)
            AddTileInGrid?.Invoke(this, marker);
        else if (item is Unicorn)
            AddTileInGrid?.Invoke(this, null);
    }
}
