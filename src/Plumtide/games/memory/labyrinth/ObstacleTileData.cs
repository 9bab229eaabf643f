namespace Vantolo.Plumtide.Memory;

/// <summary>One piece of an obstacle's picture: its tile, and its cell counted from the top-left one, right and up.</summary>
public sealed record SplitTile(Tile TileBase, int PositionX, int PositionY);

/// <summary>A kind of obstacle: its picture cut into one tile a cell.</summary>
public sealed record ObstacleTileData(IReadOnlyList<SplitTile> SplitTiles, int DimensionsX, int DimensionsY);

/// <summary>The cells of one obstacle on the map, top row first, each row from the left.</summary>
public sealed class TileGroup(IReadOnlyList<Cell> tilePositions)
{
    public IReadOnlyList<Cell> TilePositions => tilePositions;

    public bool IsRevealed { get; set; }

    /// <summary>
    /// The obstacles on a map, in the order their first cells are met row by row from the bottom: each tile that is a piece of a
    /// kind gives its kind's whole rectangle, found from the piece's place in it. A tile of no kind makes no group.
    /// </summary>
    public static List<TileGroup> FindAll(TileMap groundTilemap, TileMap obstacleTilemap, IReadOnlyList<ObstacleTileData> obstacleTileDatas)
    {
        var obstacleTiles = new Dictionary<Tile, ObstacleTileData>(ReferenceEqualityComparer.Instance);
        foreach (var data in obstacleTileDatas)
        {
            foreach (var split in data.SplitTiles)
                obstacleTiles[split.TileBase] = data;
        }

        List<TileGroup> groups = [];
        foreach (var cell in groundTilemap.CellBounds.Cells)
        {
            if (obstacleTilemap[cell] is not { } tile || groups.Any(group => group.TilePositions.Contains(cell))
                || !obstacleTiles.TryGetValue(tile, out var kind))
                continue;
            var split = kind.SplitTiles.First(piece => piece.TileBase == tile);
            var anchor = new Cell(cell.X - split.PositionX, cell.Y - split.PositionY);
            groups.Add(new(
            [
                .. from y in Enumerable.Range(0, kind.DimensionsY)
                   from x in Enumerable.Range(0, kind.DimensionsX)
                   select new Cell(anchor.X + x, anchor.Y - y),
            ]));
        }
        return groups;
    }
}

/// <summary>The obstacles of the garden, each with the letter that a maze row marks it with.</summary>
public static class LabyrinthObstacles
{
    const string Art = "games/memory/labyrinth/art/";

    // Tiles are told apart by identity, and pictures belong to one run.
    static readonly PerRun<Dictionary<char, ObstacleTileData>> kinds = new(() => new()
    {
        ['R'] = Kind("rock", 1, 1),
        ['M'] = Kind("mushroom", 1, 1),
        ['L'] = Kind("log", 2, 1),
        ['B'] = Kind("bramble", 1, 2),
        ['P'] = Kind("pond", 2, 2),
    });

    public const string Letters = "RMLBP";

    public static IReadOnlyDictionary<char, ObstacleTileData> ByLetter => kinds.Value;

    public static IReadOnlyList<ObstacleTileData> All => [.. kinds.Value.Values];

    // A picture of several cells is one SVG with a group a cell, "name#x-y", drawn about that cell's centre.
    static ObstacleTileData Kind(string name, int width, int height) => new(
        [.. from y in Enumerable.Range(0, height) from x in Enumerable.Range(0, width)
            select new SplitTile(new Tile(width * height == 1 ? Picture.Load(Art + name) : Picture.Load($"{Art}{name}#{x}-{y}")), x, -y)],
        width,
        height);
}
