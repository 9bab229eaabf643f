using Oskary.Infrastructure.OsselExtensions;
using Oskary.Infrastructure.SceneBehaviours;
using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide.Outfits;

namespace Vantolo.PT.Maths;

/// <summary>The child's character, with a present in its arms.</summary>
public sealed class BridgesPlayer : Component
{
    int directionMultiplier = 1;

    public required Rig Skeleton { get; init; }
    public required IReadOnlyList<string> PresentSkinNames { get; init; }

    /// <summary>Inactive until the present is on, so that the outfit goes over it and does not replace it.</summary>
    public required InventorySkin InventorySkin { get; init; }

    public required string IdleAnimationName { get; init; }
    public required string WalkAnimationName { get; init; }
    public required string ThinkAnimationName { get; init; }
    public required string WinAnimationName { get; init; }
    public required string FailAnimationName { get; init; }
    public int AnimationTrackIndex { get; init; } = 5;
    public required CycleConfiguration CycleConfiguration { get; init; }

    /// <summary>Carries a <see cref="SkeletonDirection"/>.</summary>
    public required State Right { get; init; }

    /// <inheritdoc cref="Right"/>
    public required State Left { get; init; }

    public string? CurrentAnimationName { get; private set; }
    public bool IsMoving { get; private set; }

    public TrackEntry Idle() => SetAnimation(IdleAnimationName, loop: true);
    public TrackEntry Think() => SetAnimation(ThinkAnimationName, loop: false);
    public TrackEntry Win() => SetAnimation(WinAnimationName, loop: false);
    public TrackEntry Fail() => SetAnimation(FailAnimationName, loop: false);

    /// <summary>Idles once an animation has ended. Gives up when another one takes its place, or the player is gone.</summary>
    public async Task ReturnToIdleAfter(TrackEntry track)
    {
        bool IsCurrent() => Skeleton.State.Current(AnimationTrackIndex) == track;
        await Wait.Until(() => track.IsComplete || !IsCurrent(), DestroyToken);
        if (IsCurrent())
            Idle();
    }

    /// <summary>Walks to the right as far as a position's x. A cancelled walk keeps its animation for the one that follows.</summary>
    public async Task Move(Vec3 position, float speed, CancellationToken cancellationToken)
    {
        var from = Node.Position;
        if ((position - from).Length < 1e-5f)
            return;

        IsMoving = true;
        var walk = SetAnimation(WalkAnimationName, loop: true);
        walk.TimeScale = speed / CycleConfiguration.AnimationSpeed + 1;
        var facing = position.X > from.X ? Right : Left;
        facing.Set();
        directionMultiplier = facing.Node.Require<SkeletonDirection>().Multiplier;

        var elapsed = 0f;
        do
        {
            Node.Position = Node.Position with { X = CalculatePositionValue(1, from.X, elapsed, speed) };
            walk.TrackTime = walk.MixTime = elapsed * walk.TimeScale;
            await Wait.NextFrame(cancellationToken);
            elapsed += Time.Delta;
        }
        while (Node.Position.X < position.X);

        Idle();
        IsMoving = false;
    }

    protected override void OnStart()
    {
        Skeleton.SetSkin(Skeleton.Data.Skin(PresentSkinNames.TakeRandomItem()));
        InventorySkin.Node.Active = true;
    }

    // Each second is one cycle, shaped by the curve.
    float CalculatePositionValue(int direction, float initialValue, float timeInSeconds, float speed)
    {
        var whole = MathF.Truncate(timeInSeconds);
        return initialValue + (whole + CycleConfiguration.Curve.Evaluate(timeInSeconds - whole)) * direction * speed * directionMultiplier;
    }

    TrackEntry SetAnimation(string name, bool loop)
    {
        Skeleton.State.StopAll(0);
        CurrentAnimationName = name;
        return Skeleton.Play(AnimationTrackIndex, name, loop);
    }
}
