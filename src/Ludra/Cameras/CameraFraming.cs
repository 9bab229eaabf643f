namespace Ludra;

/// <summary>Keeps a target at one place of the screen.</summary>
public sealed class CameraFraming
{
    public required Node Target { get; set; }

    /// <summary>From 0 at the left edge to 1 at the right.</summary>
    public float ScreenX { get; set; } = 0.5f;

    /// <summary>From 0 at the bottom to 1 at the top; with none the camera keeps its height.</summary>
    public float? ScreenY { get; set; }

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
        var y = target.Y + (0.5f - ScreenY) * viewSize.Y ?? centre.Y;
        var (left, right) = (MinX + viewSize.X / 2, MaxX - viewSize.X / 2);
        var goal = new Vec2(left <= right ? Math.Clamp(x, left, right) : (left + right) / 2, y);
        return snap || Damping <= 0 ? goal : goal + (centre - goal) * MathF.Pow(0.01f, Time.Delta / Damping);
    }
}
