namespace Vantolo.Plumtide.World;

/// <summary>Keeps a node at a fraction of a spline's length.</summary>
public sealed class SplinePositionConstraint2D : Component
{
    public required Spline Spline { get; init; }

    /// <summary>With none, the component's own node.</summary>
    public Node? Target { get; init; }

    public bool FaceDirection { get; init; }
    public float Percentage { get; set; } = -1;

    protected override void OnUpdate()
    {
        if (!Spline.Loop)
            Percentage = Maths.Clamp01(Percentage);
        Spline.Place(Target ?? Node, Percentage, FaceDirection);
    }
}
