namespace Oskary.App.UI.Buttons;

/// <summary>Shrinks its node a little while it is pressed.</summary>
public class PointerDownScaleEffect : Component, IPointerDown, IPointerUp
{
    static readonly Vec3 Shrink = new(0.03f, 0.03f, 0.03f);

    Vec3? scaleBeforeChanges;

    protected virtual bool Shrinks => true;

    public void OnPointerDown(PointerEvent pointer)
    {
        scaleBeforeChanges ??= Node.LocalScale;
        if (Shrinks) Node.LocalScale = scaleBeforeChanges.Value - Shrink;
    }

    public void OnPointerUp(PointerEvent pointer) => Restore();

    // A node that is hidden while pressed never hears of the release.
    protected override void OnDisable() => Restore();

    void Restore()
    {
        if (scaleBeforeChanges is { } scale) Node.LocalScale = scale;
        scaleBeforeChanges = null;
    }
}

/// <summary>Shrinks its node while it is pressed, if a control is interactable.</summary>
public sealed class SelectablePointerDownScaleEffect : PointerDownScaleEffect
{
    public required Selectable Selectable { get; init; }

    protected override bool Shrinks => Selectable.Interactable;
}
