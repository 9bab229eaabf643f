namespace Ludra;

/// <summary>
/// A place from which the scene can be seen. Of those enabled, the one of the highest priority, then the latest, has the view.
/// </summary>
public sealed class VirtualCamera : Component
{
    static readonly PerRun<List<VirtualCamera>> Candidates = new(() => []);

    bool placed;

    public int Priority { get; set; }

    /// <summary>Half the height of the view; none leaves the camera at the size it had by itself.</summary>
    public float? Size { get; set; }

    /// <summary>With none the camera looks at its node.</summary>
    public CameraFraming? Framing { get; init; }

    public CameraNoise? Noise { get; init; }

    internal static VirtualCamera? Foremost
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var camera in Candidates.Value)
            {
                if (best is null || camera.Priority >= best.Priority) best = camera;
            }

            return best;
        }
    }

    protected internal override void OnEnable()
    {
        placed = false;
        Candidates.Value.Add(this);
    }

    protected internal override void OnDisable() => Candidates.Value.Remove(this);

    /// <summary>Follows for one frame and tells the centre of the view.</summary>
    internal Vec2 Aim(Vec2 viewSize)
    {
        if (Framing is not null) Node.Position = Framing.Follow(Node.Position.XY, viewSize, snap: !placed).WithZ(Node.Position.Z);
        placed = true;
        return Node.Position.XY + (Noise?.Advance(Time.Delta) ?? default);
    }
}
