namespace Ludra;

/// <summary>While enabled, moves and turns its node as if it were a child of the source.</summary>
public sealed class ParentConstraint : Component
{
    public required Node Source { get; set; }

    /// <summary>In the source's space.</summary>
    public Vec3 Offset { get; set; }

    protected internal override void OnLateUpdate()
    {
        if (Source.IsAlive()) (Node.Position, Node.Rotation) = (Source.ToWorld(Offset), Source.Rotation);
    }
}
