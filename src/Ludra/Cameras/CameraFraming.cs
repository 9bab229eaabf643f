namespace Ludra;

/// <summary>Keeps a target at one place across the screen; the camera keeps its height.</summary>
public sealed class CameraFraming
{
    public required Node Target { get; set; }

    /// <summary>From 0 at the left edge to 1 at the right.</summary>
    public float ScreenX { get; set; } = 0.5f;

    /// <summary>The seconds in which the camera all but catches up.</summary>
    public float Damping { get; set; }

    /// <summary>The view shows nothing left of this world x.</summary>
    public float MinX { get; set; } = float.NegativeInfinity;

    /// <summary>The view shows nothing right of this world x.</summary>
    public float MaxX { get; set; } = float.PositiveInfinity;

    internal Vec2 Follow(Vec2 centre, Vec2 viewSize, bool snap)
    {
        if (!Target.IsAlive()) return centre;

        var target = Target.Position;
        var x = target.X + (0.5f - ScreenX) * viewSize.X;
        var (left, right) = (MinX + viewSize.X / 2, MaxX - viewSize.X / 2);
        var goal = new Vec2(left <= right ? Math.Clamp(x, left, right) : (left + right) / 2, centre.Y);
        return snap || Damping <= 0 ? goal : goal + (centre - goal) * MathF.Pow(0.01f, Time.Delta / Damping);
    }
}
