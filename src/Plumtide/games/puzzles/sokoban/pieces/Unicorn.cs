using Oskary.Infrastructure.OsselExtensions;

namespace Vantolo.Tasks.Sokoban;

/// <summary>
/// The pusher. It walks on track 10 and pushes on track 20; the idle that follows a push stays on track 20, so it keys
/// nothing that the walk moves.
/// </summary>
public sealed class Unicorn : Item
{
    public const string PushEvent = "sokoban/push";
    const int WalkTrack = 10, PushTrack = 20, InFront = 30, Behind = 10;

    public required float Speed { get; init; }
    public required string WalkAnimation { get; init; }
    public required string IdleAnimationName { get; init; }
    public required string PushSideAnimation { get; init; }
    public required string PushTopAnimation { get; init; }
    public required string PushDownAnimation { get; init; }
    public required IReadOnlyList<string> WinAnimations { get; init; }
    public required Rig SkeletonAnimation { get; init; }
    public required Pathfinding Pathfinding { get; init; }

    /// <summary>The facing for steps to the right.</summary>
    public Vec3 StartScale { get; private set; }

    /// <summary>1 from the start of the win animation until the next animation ends.</summary>
    public int UnicornState { get; private set; }

    public RecordSteps? RecordSteps { get; set; }

    public bool CanMove { get; set; } = true;

    /// <summary>Raised at each cell that a walk sets out for.</summary>
    public event Action? Stepped;

    TaskCompletionSource? cheering;

    public void StartMovement(List<Tile> path) => MoveByPath(path, DeactivateCancellationToken).Forget();

    public async Task Push(Vec2 location, Tile tile, CancellationToken token)
    {
        await MoveBeforePush(location, tile, token);
        var push = location == Vec2.Down ? PushDownAnimation : location == Vec2.Up ? PushTopAnimation : PushSideAnimation;
        var waiting = SkeletonAnimation.WaitForEvent(PushEvent, token);
        SkeletonAnimation.Play(PushTrack, push);
        await waiting;
    }

    public Task MoveBeforePush(Vec2 location, Tile tile, CancellationToken token)
    {
        if (location == Vec2.Up)
            ChangeLayer(flashLightTop: true);
        var fraction = location == Vec2.Down ? 0.6f : location == Vec2.Up ? 0.2f : 0.4f;
        return MoveToFlashlight(tile, fraction, 0.35f, location, token);
    }

    public async Task MoveToFlashlight(Tile endTile, float percent, float duration, Vec2 location, CancellationToken token)
    {
        CanMove = false;
        Pathfinding.CanCalculatePath = false;
        SkeletonAnimation.Play(WalkTrack, WalkAnimation, loop: true);
        Flip(endTile, 1);
        await Node.MoveTo(CalculateDistance(endTile, percent, location), duration).Ease(Ease.InSine).Play(token);
        SkeletonAnimation.Play(WalkTrack, IdleAnimationName, loop: true);
        Pathfinding.CanCalculatePath = true;
    }

    public void EndPush(Tile tile, Tile endTile, Flashlight flashlight)
    {
        CurrentTile = endTile;
        RecordSteps?.AddMoveInProgress([tile], Node.LocalScale, flashlight);
        ChangeLayer(flashLightTop: false);
        CanMove = true;
    }

    public void MoveBack(Tile startPoint) => Undo(startPoint, DestroyToken).Forget();

    public Task ChangeSize(Vec3 value) => Node.ScaleTo(value, 0.25f).Play(DestroyToken);

    /// <summary>After a push: the idle waits on the push track for the push to end.</summary>
    public void IdleAnimation() => SkeletonAnimation.Queue(PushTrack, IdleAnimationName, loop: true);

    /// <summary>
    /// Cheers once on the walking track, with nothing left on the push track to cover it, then idles. Completes when the
    /// cheer has played to its end.
    /// </summary>
    public Task WinAnimation(CancellationToken token)
    {
        SkeletonAnimation.State.Clear(PushTrack);
        SkeletonAnimation.Play(WalkTrack, WinAnimations.TakeRandomItem());
        SkeletonAnimation.Queue(WalkTrack, IdleAnimationName, loop: true);
        UnicornState = 1;
        cheering = new();
        return cheering.Task.WaitAsync(token);
    }

    protected override Task OnActivate()
    {
        if (StartScale == Vec3.Zero)
            StartScale = Node.LocalScale;
        Bind(() => SkeletonAnimation.State.Completed += HandleCompleteEvent, () => SkeletonAnimation.State.Completed -= HandleCompleteEvent);
        return Task.CompletedTask;
    }

    void HandleCompleteEvent(TrackEntry entry)
    {
        if (UnicornState == 1)
            cheering?.TrySetResult();
        UnicornState = 0;
    }

    async Task MoveByPath(List<Tile> path, CancellationToken token)
    {
        var start = CurrentTile!;
        CanMove = false;
        SkeletonAnimation.Play(WalkTrack, WalkAnimation, loop: true);
        await Move(path, token);
        await Wait.NextFrame(DestroyToken);
        SkeletonAnimation.Play(WalkTrack, IdleAnimationName, loop: true);
        CanMove = true;
        Pathfinding.CanCalculatePath = true;
        RecordSteps?.AddMoveInProgress([start, .. path], Node.LocalScale, null);
    }

    async Task Move(List<Tile> path, CancellationToken token)
    {
        foreach (var tile in path)
        {
            Flip(tile, 1);
            CurrentTile = tile;
            Stepped?.Invoke();
            await Node.MoveTo(tile.Node.Position, Speed).Ease(Ease.Linear).Play(token);
        }
    }

    async Task Undo(Tile startPoint, CancellationToken token)
    {
        CanMove = false;
        var size = Node.LocalScale;
        await ChangeSize(Vec3.Zero);
        CurrentTile = startPoint;
        Node.Position = startPoint.Node.Position;
        await ChangeSize(size);
        token.ThrowIfCancellationRequested();
        CanMove = true;
    }

    Vec3 CalculateDistance(Tile endTile, float percent, Vec2 location)
    {
        var (from, to) = (CurrentTile!.Node.Position, endTile.Node.Position);
        return location.X == 0
            ? to with { Y = from.Y + (to.Y - from.Y) * percent }
            : to with { X = from.X + (to.X - from.X) * percent };
    }

    // Only a step to the side turns the unicorn; up and down keep the last facing.
    void Flip(Tile nextTile, int value)
    {
        var here = CurrentTile!.Location.X;
        if (nextTile.Location.X < here)
            Node.LocalScale = (-StartScale.X * value, StartScale.Y, 1);
        else if (nextTile.Location.X > here)
            Node.LocalScale = (StartScale.X * value, StartScale.Y, 1);
    }

    void ChangeLayer(bool flashLightTop) => SkeletonAnimation.Order = flashLightTop ? InFront : Behind;
}
