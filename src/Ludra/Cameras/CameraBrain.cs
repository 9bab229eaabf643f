namespace Ludra;

/// <summary>Moves the camera on its node to the foremost <see cref="VirtualCamera"/>, blending when that changes.</summary>
public sealed class CameraBrain : Component
{
    // Brains move after every late update, so that the view is never a frame behind a constraint.
    static readonly PerRun<List<CameraBrain>> Brains = new(() =>
    {
        List<CameraBrain> brains = [];
        Engine.Current.Schedule(FramePhase.Camera, () => brains.ForEach(brain => brain.Move()));
        return brains;
    });

    Camera camera = null!;
    VirtualCamera? shown;
    View home;
    View blendStart;
    float blended;
    bool hasShown;

    public float BlendSeconds { get; set; } = 1;

    /// <summary>With none, the view returns to where the camera stood at its start.</summary>
    public VirtualCamera? ActiveCamera => VirtualCamera.Foremost;

    View Current => new(Node.Position.XY, camera.Size);

    protected internal override void OnEnable()
    {
        camera = Node.Require<Camera>();
        home = Current;
        Brains.Value.Add(this);
    }

    protected internal override void OnDisable() => Brains.Value.Remove(this);

    void Move()
    {
        if (ActiveCamera != shown) (shown, blendStart, blended) = (ActiveCamera, Current, 0);

        // A scene opens on its first camera without a blend.
        blended = hasShown && BlendSeconds > 0 ? MathF.Min(1, blended + Time.Delta / BlendSeconds) : 1;
        hasShown = true;

        var size = shown?.Size ?? home.Size;
        var centre = shown?.Aim(new Vec2(camera.Aspect, 1) * (2 * size)) ?? home.Centre;
        var left = 1 - Ease.InOutSine.At(blended);
        centre += (blendStart.Centre - centre) * left;
        Node.Position = centre.WithZ(Node.Position.Z);
        camera.Size = size + (blendStart.Size - size) * left;
    }

    readonly record struct View(Vec2 Centre, float Size);
}
