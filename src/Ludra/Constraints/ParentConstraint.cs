namespace Ludra;

/// <summary>While enabled, moves and turns its node as if it were a child of the source.</summary>
public sealed class ParentConstraint : Component
{
    public required Node Source { get; set; }

    protected internal override void OnLateUpdate()
    {
        if (Source.IsAlive()) (Node.Position, Node.Rotation) = (Source.Position, Source.Rotation);
    }
}
