namespace Vantolo.Tasks.Sokoban;

/// <summary>Stands pieces on the centres of cells counted from 1, at the size that the board's width asks for.</summary>
public sealed class ItemEditor
{
    public readonly record struct ItemLocation(Node Item, int X, int Y);

    public required Grid Grid { get; init; }

    /// <summary>The side of a cell in the world.</summary>
    public required float TileSizeX { get; init; }

    public Vec3 Scale5x5 { get; private set; }
    public Vec3 Scale4x4 { get; private set; } = Vec3.One;

    public void Place(params IEnumerable<ItemLocation> itemLocations)
    {
        foreach (var location in itemLocations)
        {
            var corner = Grid.Node.Position;
            location.Item.Position = corner + new Vec3(TileSizeX * (location.X - 1) + TileSizeX * 0.5f, TileSizeX * (location.Y - 1) + TileSizeX * 0.5f, 0);
            ChangeScale(location.Item);
        }
    }

    // Five cells across leave pieces a little less room.
    void ChangeScale(Node item)
    {
        (Scale5x5, Scale4x4) = (Vec3.All(0.92f), Vec3.One);
        if (Grid.TileAmountX == 5 && item.LocalScale != Scale5x5)
            item.LocalScale = Scale5x5;
        else if (Grid.TileAmountX == 4 && item.LocalScale != Scale4x4)
            item.LocalScale = Scale4x4;
    }
}
