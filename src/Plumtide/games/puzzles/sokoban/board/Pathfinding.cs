namespace Vantolo.Tasks.Sokoban;

/// <summary>Turns a tapped cell into the shortest walk over free cells, trying right, left, up and down in that order.</summary>
public sealed class Pathfinding : Component
{
    static readonly Vec2[] Directions = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    readonly Queue<Tile> path = new();
    Tile? startTile, endTile;

    public required Grid Grid { get; init; }
    /// <summary>Wired once the unicorn exists, as the unicorn needs the search first.</summary>
    public Unicorn Unicorn { get; set; } = null!;

    /// <summary>False from a search until its walk ends, and through an approach or a push: taps wait meanwhile.</summary>
    public bool CanCalculatePath { get; set; } = true;

    public List<Tile> CurrentPath { get; private set; } = [];

    public void StartExplore(Tile endTile)
    {
        ClearPath();
        if (!Grid.FreeCells.ContainsKey(endTile.Location))
            return;

        startTile = Unicorn.CurrentTile;
        if (startTile is null || startTile == endTile || !CanCalculatePath)
            return;

        this.endTile = endTile;
        CanCalculatePath = false;
        path.Enqueue(startTile);
        while (path.Count > 0)
        {
            if (ExploreNeighbours(path.Dequeue()))
                return;
        }
        CanCalculatePath = true;
    }

    void ClearPath()
    {
        CurrentPath.Clear();
        Grid.ClearGrid();
        path.Clear();
    }

    bool ExploreNeighbours(Tile tile)
    {
        foreach (var direction in Directions)
        {
            if (!Grid.FreeCells.TryGetValue(tile.Location + direction, out var next) || next.TileFrom is not null)
                continue;

            next.TileFrom = tile;
            if (next == endTile)
            {
                CreatePath(next);
                return true;
            }
            path.Enqueue(next);
        }
        return false;
    }

    void CreatePath(Tile tile)
    {
        for (var step = tile; ; step = step.TileFrom!)
        {
            CurrentPath.Add(step);
            if (step.TileFrom == startTile)
                break;
        }
        CurrentPath = Reverse(CurrentPath);
        Unicorn.StartMovement(CurrentPath);
    }

    static List<Tile> Reverse(List<Tile> currentPath) => [.. Enumerable.Reverse(currentPath)];
}
