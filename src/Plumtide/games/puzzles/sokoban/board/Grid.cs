namespace Vantolo.Tasks.Sokoban;

/// <summary>The board: its cells, built from a template when play begins, and the map of the free ones.</summary>
public sealed class Grid : ReactiveBaseComponent
{
    public required Func<Node> TileTemplate { get; init; }
    public required int TileAmountX { get; init; }
    public required int TileAmountY { get; init; }

    /// <summary>On the first level, shows the first move.</summary>
    public HandPointerCreator? HandPointerCreator { get; set; }

    /// <summary>Every marker, column by column from the left and each column from the bottom.</summary>
    public List<Marker> WinTiles { get; } = [];

    /// <summary>
    /// The cells that the unicorn may walk onto and a flashlight may be pushed onto: empty, marked, or under the unicorn.
    /// Keys compare exactly, as they are whole numbers.
    /// </summary>
    public Dictionary<Vec2, Tile> FreeCells { get; } = [];

    public bool IsBuilt { get; private set; }

    public void CreateGrid()
    {
        if (IsBuilt)
            return;
        IsBuilt = true;
        for (var x = 0; x < TileAmountX; x++)
        {
            for (var y = 0; y < TileAmountY; y++)
            {
                var tile = TileTemplate().Require<Tile>();
                tile.AddTileInGrid += AddTileInGrid;
                tile.SetUp(Node, x, y);
                tile.AddTileInGrid -= AddTileInGrid;
            }
        }
        CreateHandPointer();
    }

    public void ClearGrid()
    {
        foreach (var tile in FreeCells.Values)
            tile.TileFrom = null;
    }

    void AddTileInGrid(Tile tile, Marker? marker)
    {
        if (marker is not null)
            WinTiles.Add(marker);
        FreeCells[tile.Location] = tile;
    }

    void CreateHandPointer()
    {
        if (Plumtide.Tasks.MiniGame.IsFirstLevel)
            HandPointerCreator?.CreateHandPointer(FreeCells);
    }
}
