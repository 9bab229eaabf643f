namespace Vantolo.Plumtide.Bedroom;

/// <summary>The walls of the room: closed round the middle, so that every look from inside meets one.</summary>
public sealed class BedroomCollisionBounds : BedroomObstacle
{
    public float PaddingX { get; init; }

    /// <summary>Moves the side walls to the edges of the screen, less the padding; the floor and the ceiling stay.</summary>
    protected override void OnCreate()
    {
        if (ObstacleCollider is not PolygonCollider walls)
            return;
        var (left, right) = (Camera.Main.ScreenToWorld(Screen.Rect.Min).X, Camera.Main.ScreenToWorld(Screen.Rect.Max).X);
        var half = (right - left) / 2 - PaddingX;
        walls.Points = [.. walls.Points.Select(point => point with { X = MathF.Sign(point.X) * half })];
    }
}

/// <summary>Where the creatures may walk: as wide as the screen, less a margin on each side.</summary>
public sealed class BedroomNavMeshBounds : Component
{
    public required BoxCollider BoxCollider { get; init; }
    public float PaddingX { get; init; }

    public Rect Area => BoxCollider.Bounds;

    protected override void OnCreate()
    {
        var (left, right) = (Camera.Main.ScreenToWorld(Screen.Rect.Min).X, Camera.Main.ScreenToWorld(Screen.Rect.Max).X);
        BoxCollider.Size = BoxCollider.Size with { X = right - left - 2 * PaddingX };
    }
}
