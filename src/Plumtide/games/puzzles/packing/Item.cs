using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.Packing;

/// <summary>
/// A piece to be packed. It works out once every place in the suitcase where it fits as it lies, shows the nearest while it
/// is dragged, and on release takes that place if it is free, or goes back to where it lay.
/// </summary>
public sealed class Item : ReactiveBaseComponent
{
    const int DraggedOrder = 20, RestOrder = 10;

    DragObject2D? dragObject;
    BoxCollider grid = null!;
    readonly List<GridPoint> matchCoords = [];
    GridPoint startCoord;
    bool detect;

    /// <summary>Its bounds decide whether the piece is inside the suitcase; kept inside the piece's outline, so that it can be.</summary>
    public required Collider ItemCollider { get; init; }

    public Sprite? SpriteRenderer { get; init; }
    public Rig? MeshRenderer { get; init; }

    /// <summary>The cells it covers as drawn, before any turn or mirror in the scene; the least x and the least y are 0.</summary>
    public required GridPoint[] Coords { get; set; }

    /// <summary>Where the piece's origin lies in the box of its cells, from the lower left, as shares of its width and height.</summary>
    public required float PercentX { get; set; }

    public required float PercentY { get; set; }

    public required AudioSource TakeItemAudio { get; init; }
    public required AudioSource PutItemAudio { get; init; }
    public required AudioSource IncorrectItemAudio { get; init; }

    public GridPoint SuitcaseSize { get; private set; }
    public Dictionary<GridPoint, Cell> Grid { get; } = [];
    public Vec2 StartPosition { get; private set; }
    public List<Match> Matches { get; } = [];
    public List<Cell> OccupiedCells { get; } = [];
    public bool InBag { get; private set; }

    public event Action? ClearCells;
    public event Action? OnItemTaken;
    public event Action? AddItem;
    public event Action? RemoveItem;

    DragObject2D DragObject => dragObject ??= Node.Require<DragObject2D>();

    /// <summary>A place where the piece fits: where its origin then stands, and the cells it covers.</summary>
    public readonly record struct Match(Vec2 CenterPoint, GridPoint[] Coords);

    public void SetUp(BoxCollider grid, GridPoint suitcaseSize)
    {
        (SuitcaseSize, this.grid) = (suitcaseSize, grid);
        Orient();
        StartPosition = Node.Position.XY;
        foreach (var cell in grid.Node.Children.Select(child => child.Require<Cell>()))
            Grid.Add(cell.Location, cell);
        FindAllMatches();
    }

    public HandPointerDynamic CreateHandPointer(Func<HandPointerDynamic> handPointer)
    {
        SortByDistance(StartPosition);
        var copy = handPointer();
        Scenes.Active.Add(copy.Node);
        copy.SetStartPosition(Node.Position.XY);
        copy.DoAction(Matches[0].CenterPoint.WithZ(0));
        return copy;
    }

    public void SetOrder(int order)
    {
        if (SpriteRenderer is not null)
            SpriteRenderer.Order = order;
        else if (MeshRenderer is not null)
            MeshRenderer.Order = order;
    }

    public void ReturnToOrigin()
    {
        InBag = false;
        DragObject.SetBeforeDragPosition(StartPosition);
    }

    public void PutItem(GridPoint[] coords, Vec2 position)
    {
        foreach (var coord in coords)
        {
            var cell = Grid[coord];
            OccupiedCells.Add(cell);
            cell.HasItem = true;
        }
        DragObject.SetBeforeDragPosition(position);
        InBag = true;
        PutItemAudio.Play();
        AddItem?.Invoke();
    }

    protected override Task OnActivate()
    {
        Bind(() => DragObject.OnBeginDragEvent += BeginDrag, () => DragObject.OnBeginDragEvent -= BeginDrag);
        Bind(() => DragObject.OnEndDragEvent += EndDrag, () => DragObject.OnEndDragEvent -= EndDrag);
        Bind(() => DragObject.OnReturnToBeforeDragPositionEvent += ChangeLayerOrder,
            () => DragObject.OnReturnToBeforeDragPositionEvent -= ChangeLayerOrder);
        return Task.CompletedTask;
    }

    protected override void OnDeactivate()
    {
        detect = false;
        base.OnDeactivate();
    }

    protected override void OnUpdate()
    {
        if (!detect)
            return;
        if (!IsInside())
        {
            ClearCells?.Invoke();
            return;
        }
        if (Matches.Count == 0)
            return;

        ClearCells?.Invoke();
        SortByDistance(Node.Position.XY);
        foreach (var coord in Matches[0].Coords)
        {
            var cell = Grid[coord];
            if (cell.HasItem)
                cell.MarkAsWrong();
            else
                cell.MarkAsCorrect();
        }
    }

    Task BeginDrag()
    {
        TakeItemAudio.Play();
        detect = true;
        SetOrder(DraggedOrder);
        OnItemTaken?.Invoke();
        if (InBag)
        {
            foreach (var cell in OccupiedCells)
                cell.HasItem = false;
            RemoveItem?.Invoke();
        }
        OccupiedCells.Clear();
        return Task.CompletedTask;
    }

    Task EndDrag(Collider? collider)
    {
        detect = false;
        var inside = IsInside();
        if (inside && Matches.Count == 0)
            return Task.CompletedTask;

        if (inside)
        {
            // The pointer's last moves may have come in the frame of the release, after the last sort.
            SortByDistance(Node.Position.XY);
            var match = Matches[0];
            if (match.Coords.Any(coord => Grid[coord].HasItem))
            {
                IncorrectItemAudio.Play();
                ReturnToOrigin();
            }
            else
                PutItem(match.Coords, match.CenterPoint);
        }
        else
            ReturnToOrigin();

        ClearCells?.Invoke();
        return Task.CompletedTask;
    }

    Task ChangeLayerOrder()
    {
        SetOrder(RestOrder);
        return Task.CompletedTask;
    }

    bool IsInside()
    {
        var (piece, inside) = (ItemCollider.Bounds, grid.Bounds);
        return Within(piece.Min) && Within(piece.Max);

        bool Within(Vec2 point) => point.X >= inside.Min.X && point.X <= inside.Max.X && point.Y >= inside.Min.Y && point.Y <= inside.Max.Y;
    }

    void SortByDistance(Vec2 from)
    {
        var sorted = Matches.OrderBy(match => Vec2.Distance(from, match.CenterPoint)).ToList();
        Matches.Clear();
        Matches.AddRange(sorted);
    }

    /// <summary>Turns the shape and its anchor as the piece lies in the scene: mirrored first, then rotated by quarter turns.</summary>
    void Orient()
    {
        var (minX, maxX) = (Coords.Min(coord => coord.X), Coords.Max(coord => coord.X));
        var (minY, maxY) = (Coords.Min(coord => coord.Y), Coords.Max(coord => coord.Y));
        var scale = Node.LocalScale;
        if (scale.X < 0)
        {
            Coords = [.. Coords.Select(coord => coord with { X = maxX - minX - coord.X })];
            PercentX = 1 - PercentX;
        }
        if (scale.Y < 0)
        {
            Coords = [.. Coords.Select(coord => coord with { Y = maxY - minY - coord.Y })];
            PercentY = 1 - PercentY;
        }

        var radians = Node.LocalEuler.Z * MathF.PI / 180;
        var (c, s) = ((int)MathF.Truncate(MathF.Round(MathF.Cos(radians), 5)), (int)MathF.Truncate(MathF.Round(MathF.Sin(radians), 5)));
        Coords = [.. Coords.Select(coord => new GridPoint(c * coord.X - s * coord.Y, s * coord.X + c * coord.Y))];
        (PercentX, PercentY) = (0.5f + c * (PercentX - 0.5f) - s * (PercentY - 0.5f), 0.5f + s * (PercentX - 0.5f) + c * (PercentY - 0.5f));
    }

    void FindAllMatches()
    {
        for (var i = 0; i < SuitcaseSize.X; i++)
        {
            for (var j = 0; j < SuitcaseSize.Y; j++)
            {
                matchCoords.Clear();
                startCoord = new(i, j);
                if (CheckCoord(0))
                    Matches.Add(MatchOf([.. matchCoords]));
            }
        }
    }

    /// <summary>Whether the shape's cells from the k-th on lie in the grid; collects them, the last first.</summary>
    bool CheckCoord(int k)
    {
        if (k == Coords.Length)
            return true;
        var location = startCoord + Coords[k];
        if (!Grid.ContainsKey(location) || !CheckCoord(k + 1))
            return false;
        matchCoords.Add(location);
        return true;
    }

    Match MatchOf(GridPoint[] covered)
    {
        var lowerLeft = Grid[new(covered.Min(coord => coord.X), covered.Min(coord => coord.Y))];
        var upperRight = Grid[new(covered.Max(coord => coord.X), covered.Max(coord => coord.Y))];
        var (low, high) = (lowerLeft.Node.Position.XY - lowerLeft.CellSize, upperRight.Node.Position.XY + upperRight.CellSize);
        Vec2 center = (low.X + (high.X - low.X) * Maths.Clamp01(PercentX), low.Y + (high.Y - low.Y) * Maths.Clamp01(PercentY));
        return new(center, covered);
    }
}
