namespace Vantolo.Plumtide.SceneComponents;

/// <summary>Fills its node with columns of tiles, and builds them again whenever a setting changes.</summary>
public sealed class Grid : Component
{
    (Vec2, Vec2, Vec2, Vec3, Func<Node>)? built;

    /// <summary>Columns and rows; a fraction counts as one more.</summary>
    public required Vec2 GridSize { get; set; }

    public required Vec2 TileSize { get; set; }

    public Vec2 Gap { get; set; }

    public required Func<Node> Tile { get; set; }

    /// <summary>Marks the first tile's place; it must lie outside the grid's node.</summary>
    public required Node StartPos { get; init; }

    protected override void OnUpdate()
    {
        var wanted = (GridSize, TileSize, Gap, StartPos.Position, Tile);
        if (built == wanted) return;

        built = wanted;
        Node.DestroyChildren();
        for (var x = 0; x < GridSize.X; x++)
        {
            for (var y = 0; y < GridSize.Y; y++)
            {
                var tile = Tile();
                (tile.Position, tile.LocalScale) = (StartPos.Position + (TileSize + Gap) * (x, y), TileSize);
                tile.SetParent(Node);
            }
        }
    }
}
