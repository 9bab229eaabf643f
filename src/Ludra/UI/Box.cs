namespace Ludra;

/// <summary>A node with a rectangle, anchored in its parent's. Adding one <c>at</c> a place sets its anchored position.</summary>
public sealed class Box(string name = "Box") : Node(name)
{
    Anchors anchors = Anchors.Center;
    Vec2 pivot = (0.5f, 0.5f);
    Vec2 sizeDelta;

    public Box(string name, Vec2 size) : this(name) => sizeDelta = size;

    public Anchors Anchors { get => anchors; set => Change(ref anchors, value); }

    /// <summary>The point that the box is placed, turned and scaled by, in fractions from its bottom left.</summary>
    public Vec2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vec2 AnchoredPosition { get => offset.XY; set => Change(ref offset, value.WithZ(offset.Z)); }

    /// <summary>How much larger the box is than the span of its anchors: with a point anchor, its size.</summary>
    public Vec2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    public Vec2 Size { get => Span + sizeDelta; set => SizeDelta = value - Span; }

    /// <summary>From the bottom left anchor to the bottom left corner. Setting it leaves the opposite corner in place.</summary>
    public Vec2 OffsetMin { get => AnchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>From the top right anchor to the top right corner.</summary>
    public Vec2 OffsetMax { get => OffsetMin + sizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>The rectangle in the box's own space.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        }
    }

    /// <summary>Under a canvas over the world, this is in screen pixels.</summary>
    public Rect WorldRect => Rect.Transform(FlatMatrix);

    /// <summary>Anchored to the screen rather than to a parent: the root of a canvas.</summary>
    internal bool IsOnScreen { get; init; }

    /// <summary>A box that covers its parent, less a margin all round.</summary>
    public static Box Fill(string name, float margin = 0) => new(name, Vec2.One * (-2 * margin)) { Anchors = Anchors.Stretch };

    Rect ParentRect => IsOnScreen ? Screen.Rect : (Parent as Box)?.Rect ?? default;
    Vec2 Span => anchors.Min == anchors.Max ? default : ParentRect.Size * (anchors.Max - anchors.Min);

    private protected override Vec2 Origin => ParentRect.At(anchors.Min + (anchors.Max - anchors.Min) * pivot);
    private protected override Node? Frame => IsOnScreen ? null : Parent;
    private protected override Node CreateTwin() => new Box(Name, sizeDelta) { anchors = anchors, pivot = pivot, IsOnScreen = IsOnScreen };

    void SetOffsets(Vec2 min, Vec2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }
}

public static class BoxExtensions
{
    extension(Component component)
    {
        /// <summary>The node of a component that belongs on a <see cref="Ludra.Box"/>.</summary>
        public Box Box => component.Node as Box ?? throw new InvalidOperationException($"{component} needs a Box.");
    }

    /// <summary>Adds a box with its centre <paramref name="at"/> a distance from its anchor, by default the parent's centre.</summary>
    public static Box AddBox(this Node parent, string name, Vec2 size, Vec2 at = default, Anchors? anchors = null) =>
        parent.Add(new Box(name, size), at, anchors ?? Anchors.Center);

    /// <summary>Adds a box <paramref name="at"/> a distance from an anchor.</summary>
    public static Box Add(this Node parent, Box box, Vec2 at, Anchors anchors)
    {
        box.Anchors = anchors;
        return parent.Add(box, at);
    }

    /// <summary>Adds the box that a widget is on <paramref name="at"/> a distance from an anchor, and returns the widget.</summary>
    public static T Spawn<T>(this Node parent, T widget, Vec2 at, Anchors anchors) where T : Component
    {
        parent.Add(widget.Box, at, anchors);
        return widget;
    }
}
