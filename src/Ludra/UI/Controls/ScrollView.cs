namespace Ludra;

/// <summary>Moves its content behind a viewport by drag, fling and wheel. Code may move the content itself at any time.</summary>
public sealed class ScrollView : Component, IDrag, IScroll
{
    const float WheelStep = 120;
    const float Friction = 3.5f;
    const float SpringRate = 14;
    const float Give = 0.35f;

    bool dragging;
    Vec2 grip, lastOffset, velocity;

    public required Box Viewport { get; init; }

    /// <summary>A child of the viewport.</summary>
    public required Box Content { get; init; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>(0, 1) shows the content's top left, (1, 0) its bottom right.</summary>
    public Vec2 NormalizedPosition
    {
        get => (Range.X > 0 ? Offset.X / Range.X : 0, Range.Y > 0 ? 1 - Offset.Y / Range.Y : 1);
        set => JumpTo(Range * (value.X, 1 - value.Y));
    }

    /// <summary>How far the content can move.</summary>
    public Vec2 Range => Vec2.Max(Vec2.Zero, Content.Size - Viewport.Size);

    /// <summary>How much of the content is hidden to the left and above.</summary>
    Vec2 Offset
    {
        get => (Viewport.Rect.At(Vec2.Up) - Content.LocalPosition.XY - Content.Rect.At(Vec2.Up)) * (1, -1);
        set => Content.AnchoredPosition += (value - Offset) * Axes * (-1, 1);
    }

    Vec2 Axes => (Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>Scrolls so that a part of the content is as near the middle as it can be.</summary>
    public void CenterOn(Node part) =>
        JumpTo(Offset + (Viewport.ToLocal(part.Position).XY - Viewport.Rect.Center) * (1, -1));

    public void OnBeginDrag(PointerEvent pointer) =>
        (dragging, grip, lastOffset, velocity) = (true, Offset - Pull(pointer), Offset, Vec2.Zero);

    public void OnDrag(PointerEvent pointer)
    {
        var wanted = grip + Pull(pointer);
        if (dragging)
            Offset = Vec2.Lerp(Within(wanted), wanted, Give);
    }

    public void OnEndDrag(PointerEvent pointer) => dragging = false;

    // A mouse has one wheel, whichever way the list runs.
    public void OnScroll(PointerEvent pointer) =>
        JumpTo(Offset - (Vertical ? Vec2.Up : Vec2.Right) * (pointer.Scroll.Y * WheelStep));

    protected internal override void OnDisable() => (dragging, velocity) = (false, Vec2.Zero);

    protected internal override void OnLateUpdate()
    {
        var delta = Time.UnscaledDelta;
        if (dragging && delta > 0)
            (velocity, lastOffset) = (Vec2.Lerp(velocity, (Offset - lastOffset) / delta, delta * 20), Offset);
        else
            Coast(delta);
    }

    void Coast(float delta)
    {
        var next = Offset + velocity * delta;
        var excess = (next - Within(next)) * Axes;
        if (velocity == Vec2.Zero && excess.Length < 0.01f)
            return;

        velocity *= MathF.Exp(-delta * (excess == Vec2.Zero ? Friction : 2 * SpringRate));
        if (velocity.Length < 5)
            velocity = Vec2.Zero;
        Offset = next - excess * (excess.Length < 0.5f ? 1 : 1 - MathF.Exp(-delta * SpringRate));
    }

    void JumpTo(Vec2 offset) => (Offset, velocity) = (Within(offset), Vec2.Zero);

    Vec2 Within(Vec2 offset) => Vec2.Min(Vec2.Max(offset, Vec2.Zero), Range);

    Vec2 Pull(PointerEvent pointer) => Viewport.ToLocal(pointer.Position).XY * (-1, 1);
}
