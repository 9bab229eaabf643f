namespace Ludra;

/// <summary>Sorts a branch as one thing: the orders inside it count only among themselves.</summary>
public class SortingGroup : Component
{
    public SortingLayer Layer { get; set; }
    public int Order { get; set; }
}

/// <summary>Clips a branch to the outline of a picture or, with none, to its <see cref="Box"/>.</summary>
public sealed class Mask : SortingGroup
{
    public Picture? Picture { get; set; }

    /// <summary>Rounds the box, in pixels.</summary>
    public float CornerRadius { get; set; }

    internal void Push(Painter painter)
    {
        if (Picture is null)
            painter.PushClip(painter.ToPixels(this.Box.Rect), CornerRadius);
        else
            painter.PushClip(Picture, Node is Box box ? painter.ToPixels(box.Rect) : Picture.Bounds);
    }
}
