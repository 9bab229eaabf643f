namespace Oskary.Timeline.Ossel;

/// <summary>Makes one node trail another on chosen axes.</summary>
public sealed class ObjectFollower : Component
{
    Vec3 velocity;

    public required Node Follower { get; init; }

    public required Node TargetToFollow { get; init; }

    public float SmoothTime { get; init; } = 1;

    /// <summary>In units a second.</summary>
    public float MaxSpeed { get; init; } = 1;

    public bool FollowX { get; init; } = true;

    public bool FollowY { get; init; }

    public bool FollowZ { get; init; }

    /// <summary>While set, the follower is left where it is.</summary>
    public bool EditMode { get; set; }

    public Vec3 Offset { get; init; }

    Vec3 Goal
    {
        get
        {
            var (own, target) = (Follower.Position, TargetToFollow.Position + Offset);
            return new(FollowX ? target.X : own.X, FollowY ? target.Y : own.Y, FollowZ ? target.Z : own.Z);
        }
    }

    protected override void OnStart() => Place().Forget();

    protected override void OnLateUpdate()
    {
        if (!EditMode)
            Follower.Position = Vec3.SmoothDamp(Follower.Position, Goal, ref velocity, SmoothTime, MaxSpeed, Time.Delta);
    }

    // The target may still be put in its place by another component's start.
    async Task Place()
    {
        await Wait.NextFrame(Node.DestroyToken);
        Follower.Position = Goal;
    }
}
