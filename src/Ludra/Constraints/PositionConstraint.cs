/*
 * Copies the source's X and Y, plus an offset, onto the node at each late update.
 */
namespace Ludra;

/// <summary>While enabled, keeps its node at a source's position.</summary>
public sealed class PositionConstraint : Component
{
    public required Node Source { get; set; }

    public Vec2 Offset { get; set; }

    public bool FollowY { get; init; } = true;

    protected internal override void OnLateUpdate()
    {
        // Once the source is gone, the node stays where it last was.
        if (!Source.IsAlive()) return;

        var (own, source) = (Node.Position, Source.Position);
        // Without FollowY, Offset.Y has no effect either; depth is never copied.
        Node.Position = new(source.X + Offset.X, FollowY ? source.Y + Offset.Y : own.Y, own.Z);
    }
}
