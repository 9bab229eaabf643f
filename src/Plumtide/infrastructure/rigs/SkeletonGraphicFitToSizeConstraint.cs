namespace Vantolo.Infrastructure.Ossel;

/// <summary>Scales a rig on a canvas with its box, keeping its proportions.</summary>
public sealed class SkeletonGraphicFitToSizeConstraint : Component
{
    bool isInitialized;

    public required Rig? SkeletonGraphic { get; init; }
    public bool IsActive { get; set; } = true;

    /// <summary>The box at which the rig has <see cref="InitialSkeletonScale"/>.</summary>
    public Rect InitialRectWithBounds { get; set; }

    public Vec2 InitialSkeletonScale { get; set; }

    /// <summary>Poses the rig, the first time only.</summary>
    public void ReInitialize()
    {
        if (!isInitialized && SkeletonGraphic.IsAlive())
            SkeletonGraphic.Pose();
        isInitialized = true;
    }

    /// <summary>Fits the rig into the box now, and tells whether there was anything to fit.</summary>
    public bool RespectRectTranform()
    {
        var (size, initial) = (this.Box.Size, InitialRectWithBounds.Size);
        if (!SkeletonGraphic.IsAlive() || size == default || initial == default || InitialSkeletonScale == default)
            return false;

        var skeleton = SkeletonGraphic.Skeleton;
        (skeleton.ScaleX, skeleton.ScaleY) = InitialSkeletonScale * float.MinNumber(size.X / initial.X, size.Y / initial.Y);
        skeleton.UpdateWorld();
        return true;
    }

    /// <summary>For a builder: takes the box and the rig's scale as they are now for the fit to keep.</summary>
    public bool CacheRectTransformWithBounds()
    {
        if (!SkeletonGraphic.IsAlive())
            return false;

        SkeletonGraphic.Pose();
        var skeleton = SkeletonGraphic.Skeleton;
        if (skeleton.Bounds == default)
        {
            (this.Box.Size, this.Box.Pivot) = (new(50, 50), new(0.5f, 0.5f));
            return false;
        }
        (InitialRectWithBounds, InitialSkeletonScale) = (this.Box.Rect, new(skeleton.ScaleX, skeleton.ScaleY));
        return true;
    }

    protected override void OnStart() => ReInitialize();

    protected override void OnUpdate()
    {
        if (IsActive)
            RespectRectTranform();
    }
}
