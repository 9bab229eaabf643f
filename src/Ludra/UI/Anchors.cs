namespace Ludra;

/// <summary>The part of its parent that a <see cref="Box"/> hangs on, in fractions from the bottom left: a point, an edge or all.</summary>
public readonly record struct Anchors(Vec2 Min, Vec2 Max)
{
    public static Anchors Center => At(0.5f, 0.5f);
    public static Anchors Top => At(0.5f, 1);
    public static Anchors Bottom => At(0.5f, 0);
    public static Anchors Left => At(0, 0.5f);
    public static Anchors Right => At(1, 0.5f);
    public static Anchors TopLeft => At(0, 1);
    public static Anchors TopRight => At(1, 1);
    public static Anchors BottomLeft => At(0, 0);
    public static Anchors BottomRight => At(1, 0);
    public static Anchors Stretch => new((0, 0), (1, 1));
    public static Anchors TopEdge => new((0, 1), (1, 1));
    public static Anchors LeftEdge => new((0, 0), (0, 1));

    public static Anchors At(float x, float y) => new((x, y), (x, y));
}
