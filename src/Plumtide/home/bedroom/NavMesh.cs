namespace Vantolo.Tobble;

/// <summary>
/// The walkable floor of a room, as a grid of cells that keep an agent's radius clear of every solid collider.
/// Paths run from cell to cell and are then pulled straight wherever the floor allows.
/// </summary>
public sealed class NavMeshSurface : Component
{
    static readonly (int X, int Y)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    bool[] walkable = [];
    int columns, rows;
    Vec2 origin;

    /// <summary>The area that may be walked, in world units; what lies outside is never walked.</summary>
    public required Func<Rect> Area { get; init; }

    public float CellSize { get; init; } = 0.2f;
    public float AgentRadius { get; init; } = 0.4f;

    /// <summary>The layers of what blocks the way.</summary>
    public int ObstacleLayers { get; init; } = Physics.AllLayers;

    public bool IsBuilt { get; private set; }

    public async Task BuildNavMeshAsync(CancellationToken cancellationToken)
    {
        await Wait.NextFrame(cancellationToken);
        BuildNavMesh();
    }

    public void BuildNavMesh()
    {
        var area = Area();
        (origin, columns, rows) = (area.Min, Math.Max(1, (int)(area.Width / CellSize)), Math.Max(1, (int)(area.Height / CellSize)));
        walkable = new bool[columns * rows];
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
                walkable[y * columns + x] = Physics.InCircle(Centre(x, y), AgentRadius, ObstacleLayers).Count == 0;
        }
        IsBuilt = true;
    }

    public bool IsWalkable(Vec2 point) => Cell(point) is var (x, y) && IsOpen(x, y);

    /// <summary>The middle of a walkable cell drawn at random, or none when nothing is walkable.</summary>
    public Vec2? AnyWalkable()
    {
        var open = walkable.Count(cell => cell);
        if (open == 0)
            return null;
        var nth = Rng.Shared.Range(0, open);
        for (var i = 0; ; i++)
        {
            if (walkable[i] && nth-- == 0)
                return Centre(i % columns, i / columns);
        }
    }

    /// <summary>The walkable point nearest to <paramref name="point"/>: itself when it is walkable.</summary>
    public Vec2? Nearest(Vec2 point)
    {
        if (IsWalkable(point))
            return point;
        var best = ((int X, int Y)?)null;
        var least = float.PositiveInfinity;
        for (var i = 0; i < walkable.Length; i++)
        {
            var distance = walkable[i] ? Vec2.Distance(Centre(i % columns, i / columns), point) : float.PositiveInfinity;
            if (distance < least)
                (least, best) = (distance, (i % columns, i / columns));
        }
        return best is var (bx, by) ? Centre(bx, by) : null;
    }

    /// <summary>The corners of a way from one point to the walkable point nearest the other, or none if there is no way.</summary>
    public List<Vec2>? FindPath(Vec2 from, Vec2 to)
    {
        if (!IsBuilt || Nearest(from) is not { } start || Nearest(to) is not { } goal)
            return null;
        if (Clear(start, goal))
            return start == from ? [goal] : [start, goal];

        var (first, last) = (Cell(start)!.Value, Cell(goal)!.Value);
        var cameFrom = new Dictionary<int, int>();
        var cost = new Dictionary<int, float> { [Index(first)] = 0 };
        var open = new PriorityQueue<int, float>();
        open.Enqueue(Index(first), 0);
        while (open.TryDequeue(out var current, out _))
        {
            if (current == Index(last))
                return Pull(from, [.. Trace(cameFrom, current).Select(i => Centre(i % columns, i / columns))], goal);
            var (cx, cy) = (current % columns, current / columns);
            foreach (var (sx, sy) in Steps)
            {
                var (nx, ny) = (cx + sx, cy + sy);
                // A diagonal step may not cut the corner of a blocked cell.
                if (!IsOpen(nx, ny) || !IsOpen(cx + sx, cy) || !IsOpen(cx, cy + sy))
                    continue;
                var next = ny * columns + nx;
                var step = cost[current] + (sx != 0 && sy != 0 ? 1.4142f : 1);
                if (cost.TryGetValue(next, out var known) && known <= step)
                    continue;
                (cost[next], cameFrom[next]) = (step, current);
                open.Enqueue(next, step + Vec2.Distance((nx, ny), (last.X, last.Y)));
            }
        }
        return null;
    }

    /// <summary>Whether a straight walk between two points stays on walkable cells.</summary>
    public bool Clear(Vec2 from, Vec2 to)
    {
        var steps = (int)MathF.Ceiling(Vec2.Distance(from, to) / (CellSize / 2));
        for (var i = 0; i <= steps; i++)
        {
            if (!IsWalkable(Vec2.Lerp(from, to, steps == 0 ? 1 : i / (float)steps)))
                return false;
        }
        return true;
    }

    List<Vec2> Pull(Vec2 from, List<Vec2> cells, Vec2 goal)
    {
        cells[^1] = goal;
        List<Vec2> corners = [];
        var at = IsWalkable(from) ? from : cells[0];
        if (at != from)
            corners.Add(at);
        for (var i = 0; i < cells.Count;)
        {
            var far = i;
            while (far + 1 < cells.Count && Clear(at, cells[far + 1]))
                far++;
            corners.Add(at = cells[far]);
            i = far + 1;
        }
        return corners;
    }

    static List<int> Trace(Dictionary<int, int> cameFrom, int current)
    {
        List<int> cells = [current];
        while (cameFrom.TryGetValue(current, out current))
            cells.Add(current);
        cells.Reverse();
        return cells;
    }

    (int X, int Y)? Cell(Vec2 point)
    {
        var (x, y) = ((int)MathF.Floor((point.X - origin.X) / CellSize), (int)MathF.Floor((point.Y - origin.Y) / CellSize));
        return x >= 0 && y >= 0 && x < columns && y < rows ? (x, y) : null;
    }

    bool IsOpen(int x, int y) => x >= 0 && y >= 0 && x < columns && y < rows && walkable[y * columns + x];

    int Index((int X, int Y) cell) => cell.Y * columns + cell.X;

    Vec2 Centre(int x, int y) => origin + new Vec2(x + 0.5f, y + 0.5f) * CellSize;
}

/// <summary>Walks its node along the surface to a destination. The path is found in the frame after it is asked for.</summary>
public sealed class NavMeshAgent : Component
{
    List<Vec2> corners = [];
    Vec3? destination;

    public required NavMeshSurface Surface { get; init; }

    /// <summary>World units a second.</summary>
    public float Speed { get; set; } = 2;

    public float StoppingDistance { get; set; } = 0.05f;

    /// <summary>Kept for the rig's sake: a flat agent never turns its node.</summary>
    public bool UpdateRotation { get; set; }

    public bool UpdateUpAxis { get; set; }

    public bool PathPending => destination is not null;

    /// <summary>Where it is going, or where it stands.</summary>
    public Vec2 Goal => destination?.XY ?? (corners is [.., var last] ? last : Node.Position.XY);

    public Vec2 Velocity { get; private set; }

    public float RemainingDistance
    {
        get
        {
            var (total, at) = (0f, Node.Position.XY);
            foreach (var corner in corners)
                (total, at) = (total + Vec2.Distance(at, corner), corner);
            return total;
        }
    }

    public bool SetDestination(Vec3 target)
    {
        destination = target;
        return true;
    }

    public void ResetPath() => (destination, corners, Velocity) = (null, [], Vec2.Zero);

    protected override void OnDisable() => ResetPath();

    protected override void OnUpdate()
    {
        if (destination is { } target && Surface.IsBuilt)
        {
            corners = Surface.FindPath(Node.Position.XY, target.XY) ?? [];
            destination = null;
        }

        var (at, budget) = (Node.Position.XY, Speed * Time.Delta);
        var start = at;
        while (corners.Count > 0 && budget > 0)
        {
            var step = MathF.Min(budget, Vec2.Distance(at, corners[0]));
            at = Vec2.MoveTowards(at, corners[0], step);
            budget -= step;
            if (Vec2.Distance(at, corners[0]) < 1e-4f)
                corners.RemoveAt(0);
        }
        Velocity = Time.Delta > 0 ? (at - start) / Time.Delta : Vec2.Zero;
        Node.Position = at.WithZ(Node.Position.Z);
        if (RemainingDistance <= StoppingDistance)
            corners.Clear();
    }
}
