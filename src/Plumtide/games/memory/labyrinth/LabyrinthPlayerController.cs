using Vantolo.Ludra.Core.StateManagment;
using Oskary.Infrastructure.Extensions;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Plumtide.Memory;

/// <summary>
/// The unicorn in the fogged maze. The child taps a cell next to it: a path cell is walked to, the candy wins, and a hidden
/// obstacle is uncovered whole and loses. Only the unicorn's own cell is clear of fog; the cells it may step to are lit.
/// </summary>
public sealed class LabyrinthPlayerController : MiniGame
{
    public static readonly Color Dimmed = new(0.8f, 0.8f, 0.8f), Highlighted = Color.White;

    readonly List<TileGroup> obstacles = [];
    bool isMoving, isControlEnabled;

    public required TileMap GroundTilemap { get; init; }
    public required TileMap ObstacleTilemap { get; init; }
    public required TileMap DecorationsTilemap { get; init; }
    public required TileMap CandyTilemap { get; init; }
    public required TileMap FogOfWarTilemap { get; init; }

    /// <summary>Put on the fog over the cell that the unicorn leaves: the way it came stays marked.</summary>
    public required Tile GroundHighlightedTile { get; init; }

    public required FogCloudsContainer FogCloudsContainer { get; init; }
    public required IReadOnlyList<ObstacleTileData> ObstacleTileDatas { get; init; }
    public float TileFadeSpeed { get; init; } = 6;

    /// <summary>World units a second.</summary>
    public float MovementSpeed { get; init; } = 3;

    public float CandyGlowRotationDuration { get; init; } = 6;
    public required Rig AnimatedComponent { get; init; }
    public string WalkAnimationName { get; init; } = "walk";
    public string IdleAnimationName { get; init; } = "idle";
    public string WinAnimation { get; init; } = "win";
    public string FailAnimation { get; init; } = "lose";
    public int AnimationTrackIndex { get; init; } = 5;

    /// <summary>Builds the glow that turns behind the candy once it is found.</summary>
    public required Func<Node> CandyGlowPrefab { get; init; }

    public required State Right { get; init; }
    public required State Left { get; init; }
    public required LabyrinthSounds Sounds { get; init; }

    public const string CompletedSuccessfulyDialogName = ResultDialogs.LabyrinthSuccess;
    public const string CompletedUnsuccessfulyDialogName = ResultDialogs.LabyrinthFailure;

    public TrackEntry? CurrentAnimation { get; private set; }
    public bool IsControlEnabled => isControlEnabled;

    /// <summary>The obstacles found on the map, in the order they were met.</summary>
    public IReadOnlyList<TileGroup> Obstacles => obstacles;

    /// <summary>Raised as the end begins: true when the candy was found.</summary>
    public event Action<bool>? Finished;

    Cell PlayerCell => GroundTilemap.WorldToCell(Node.Position.XY);

    protected override void Prepare()
    {
        SetUpTileMap();
        FogCloudsContainer.SetFogClouds(GroundTilemap);
        AnimatedComponent.Node.Active = false;
        ObstacleTilemap.Node.Active = false;
        DecorationsTilemap.Node.Active = false;
        CandyTilemap.Node.Active = false;
    }

    // Play begins at the start screen's play button.
    protected override Task Play() => Task.CompletedTask;

    /// <summary>Uncovers the maze: the clouds start to fade, and what lies under the fog is put in place.</summary>
    public void HideFogOfWar(CancellationToken token)
    {
        FogCloudsContainer.HideFog(token);
        FogOfWarTilemap.Node.Active = false;
        AnimatedComponent.Node.Active = true;
        ObstacleTilemap.Node.Active = true;
        DecorationsTilemap.Node.Active = true;
        CandyTilemap.Node.Active = true;
    }

    /// <summary>Covers the maze again, all but the unicorn's cell, and lets the child move.</summary>
    public void StartGame(CancellationToken token)
    {
        FogOfWarTilemap.Node.Active = true;
        FogCloudsContainer.ShowFog(PlayerCell, token);
        isControlEnabled = true;
        HighlightGround(PlayerCell, token);
    }

    protected override void OnUpdate()
    {
        // A touch counts only on the maze itself: never through a button, a dialog or the pause menu.
        if (!isControlEnabled || IsOver || !Input.IsPointerDown || Input.IsPointerOverUi || Game.Instance.RunningState.IsPaused.CurrentValue)
            return;
        Move(Input.Pointer, DestroyToken).Forget();
    }

    async Task Move(Vec2 screenPosition, CancellationToken token)
    {
        isControlEnabled = false;
        var target = GroundTilemap.WorldToCell(Camera.Main.ScreenToWorld(screenPosition));
        if (CanMoveToTile(target))
        {
            var to = GroundTilemap.CellToWorld(target);
            (Node.Position.X < to.X ? Right : Left).Set();
            if (IsObstacle(target) || IsCandy(target))
            {
                await CheckTargetTile(target, token);
            }
            else
            {
                await Walk(target, to, token);
            }
        }
        isControlEnabled = true;
    }

    async Task Walk(Cell target, Vec2 to, CancellationToken token)
    {
        var current = PlayerCell;
        ChangeFogOfWarState(target, token);
        isMoving = true;
        CurrentAnimation = AnimatedComponent.Play(AnimationTrackIndex, WalkAnimationName, loop: true);
        Sounds.Step.Play();
        // A step a frame, as waits resume: one wait for the whole walk.
        await Wait.Until(() =>
        {
            if (Vec2.Distance(Node.Position.XY, to) is var gap && gap * gap < 0.001f)
                return true;
            Node.Position = Vec2.MoveTowards(Node.Position.XY, to, MovementSpeed * Time.SmoothDelta).WithZ(Node.Position.Z);
            return false;
        }, token);

        Node.Position = to.WithZ(Node.Position.Z);
        CurrentAnimation = AnimatedComponent.Play(AnimationTrackIndex, IdleAnimationName, loop: true);
        isMoving = false;
        DehighlightGround(target, current, token);
        HighlightGround(target, token);
        FogCloudsContainer.ShowFogCloud(current, token);
    }

    bool CanMoveToTile(Cell cell)
    {
        if (isMoving || GroundTilemap[cell] is null)
            return false;
        var step = cell - PlayerCell;
        return Math.Abs(step.X) + Math.Abs(step.Y) == 1;
    }

    Task CheckTargetTile(Cell target, CancellationToken token)
    {
        var won = IsCandy(target);
        Finished?.Invoke(won);
        return End(won, token, closing: won ? ending => UncoverCandy(target, ending) : ending => UncoverObstacle(target, ending));
    }

    async Task UncoverCandy(Cell target, CancellationToken token)
    {
        var glow = CandyGlowPrefab();
        CandyTilemap.Node.Parent!.Add(glow);
        glow.Position = GroundTilemap.CellToWorld(target).WithZ(glow.Position.Z);
        var turning = glow.GetInChildren<Sprite>() ?? throw new InvalidOperationException("The candy's glow has no picture.");
        turning.Node.LocalRotateTo(359, CandyGlowRotationDuration).Ease(Ease.Linear).Forever(LoopKind.Incremental).Play(token).Forget();
        Sounds.Candy.Play();
        await RevealPosition(target, token);
        CurrentAnimation = AnimatedComponent.Play(AnimationTrackIndex, WinAnimation);
    }

    async Task UncoverObstacle(Cell target, CancellationToken token)
    {
        var group = obstacles.First(group => group.TilePositions.Contains(target));
        Sounds.Bump.Play();
        if (!group.IsRevealed)
        {
            await Task.WhenAll(group.TilePositions.Select(cell => RevealPosition(cell, token)).ToList());
            group.IsRevealed = true;
        }
        token.ThrowIfCancellationRequested();
        CurrentAnimation = AnimatedComponent.Play(AnimationTrackIndex, FailAnimation);
    }

    /// <summary>Builds the obstacles' groups from the pictures on the map, and dims the fog and the ground.</summary>
    void SetUpTileMap()
    {
        FogOfWarTilemap[PlayerCell] = null;
        obstacles.Clear();
        obstacles.AddRange(TileGroup.FindAll(GroundTilemap, ObstacleTilemap, ObstacleTileDatas));
        foreach (var cell in GroundTilemap.CellBounds.Cells)
        {
            Dim(FogOfWarTilemap, cell);
            Dim(GroundTilemap, cell);
        }

        static void Dim(TileMap map, Cell cell)
        {
            if (map[cell] is null)
                return;
            map.SetColorLock(cell, false);
            map.SetColor(cell, Dimmed);
        }
    }

    void HighlightGround(Cell cell, CancellationToken token)
    {
        GroundTilemap.FadeTileColor(Highlighted, TileFadeSpeed, cell, token).Forget();
        foreach (var next in Neighbours(cell).Where(next => FogOfWarTilemap[next] is not null))
            FogOfWarTilemap.FadeTileColor(Highlighted, TileFadeSpeed, next, token).Forget();
    }

    void DehighlightGround(Cell targetTilePosition, Cell previousTilePosition, CancellationToken token)
    {
        GroundTilemap.FadeTileColor(Dimmed, TileFadeSpeed, previousTilePosition, token).Forget();
        foreach (var next in Neighbours(previousTilePosition).Where(next => FogOfWarTilemap[next] is not null && next != targetTilePosition))
            FogOfWarTilemap.FadeTileColor(Dimmed, TileFadeSpeed, next, token).Forget();
    }

    void ChangeFogOfWarState(Cell targetTilePosition, CancellationToken token)
    {
        FogOfWarTilemap[PlayerCell] = GroundHighlightedTile;
        FogOfWarTilemap[targetTilePosition] = null;
        FogCloudsContainer.HideFogCloud(targetTilePosition, token).Forget();
    }

    Task RevealPosition(Cell targetPosition, CancellationToken token)
    {
        FogOfWarTilemap[targetPosition] = null;
        return FogCloudsContainer.HideFogCloud(targetPosition, token);
    }

    bool IsObstacle(Cell cell) => ObstacleTilemap[cell] is not null;

    bool IsCandy(Cell cell) => CandyTilemap[cell] is not null;

    static Cell[] Neighbours(Cell cell) => [cell + (1, 0), cell + (-1, 0), cell + (0, 1), cell + (0, -1)];
}

/// <summary>What the maze sounds like: a step, the candy found, and a bump into what the fog hid.</summary>
public sealed record LabyrinthSounds(AudioSource Step, AudioSource Candy, AudioSource Bump);
