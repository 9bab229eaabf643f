using Vantolo.Ludra.Core.StateManagment;

namespace Vantolo.Plumtide.World;

/// <summary>Walks a rig from point to point, facing the way it goes.</summary>
public sealed class MapCharacterWalkController : Component
{
    const float ArrivalDistanceSquared = 0.1f;

    TrackEntry? entry;

    public required Rig Rig { get; init; }
    public required Node Target { get; init; }
    public required string WalkAnimation { get; init; }
    public required string IdleAnimation { get; init; }
    public int AnimationTrack { get; init; } = 5;
    public required State Right { get; init; }
    public required State Left { get; init; }
    public bool IsMoving { get; private set; }

    public Vec3 GetCurrentPosition() => Target.Position;

    public void Idle() => entry = Rig.Play(AnimationTrack, IdleAnimation, loop: true);

    /// <summary>
    /// Starts on the first point. A cancelled walk keeps striding, so that the next takes over without a hitch.
    /// </summary>
    public async Task Move(IReadOnlyList<Vec3> path, float moveSpeed, CancellationToken cancellationToken)
    {
        IsMoving = true;
        if (entry?.Name != WalkAnimation)
            entry = Rig.Play(AnimationTrack, WalkAnimation, loop: true);

        Target.Position = path[0];
        foreach (var point in path.Skip(1))
        {
            (point.X > Target.Position.X ? Right : Left).Set();
            while (MathF.Pow(Vec3.Distance(Target.Position, point), 2) >= ArrivalDistanceSquared)
            {
                Target.Position = Vec3.MoveTowards(Target.Position, point, moveSpeed * Time.SmoothDelta);
                await Wait.NextFrame(cancellationToken);
            }
        }

        Idle();
        IsMoving = false;
    }
}

/// <summary>Shrinks its node as it goes up the picture and so away from us.</summary>
public sealed class Perspective : Component
{
    public required (float Y, float Scale) Near { get; init; }
    public required (float Y, float Scale) Far { get; init; }

    protected override void OnLateUpdate() =>
        Node.Scale = Maths.Lerp(Near.Scale, Far.Scale, Maths.InverseLerp(Near.Y, Far.Y, Node.Position.Y));
}
