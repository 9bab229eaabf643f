namespace Ludra;

/// <summary>The world is drawn by layer, then by order, then far to near, then in the order of the tree.</summary>
public enum SortingLayer { Background = -1, Default, Foreground }

/// <summary>A component that draws, in the world or under a canvas.</summary>
public abstract class Renderer : Component
{
    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }
    public SortingLayer Layer { get; set; }
    public int Order { get; set; }

    /// <summary>Under a canvas: whether the pointer stops at <see cref="LocalBounds"/>, however transparent.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>What is covered, in the node's own units.</summary>
    public virtual Rect LocalBounds => Node is Box box ? box.Rect : default;

    public Rect Bounds => LocalBounds.Transform(Node.FlatMatrix);

    /// <summary>Whether it draws at a point of the world. Unless a renderer knows better, anywhere in its bounds.</summary>
    public virtual bool Covers(Vec2 world) => Color.A > 0 && Bounds.Contains(world);

    /// <summary>The pixels of art in one of the node's units: 1 under a canvas, 100 in the world.</summary>
    public float PixelsPerUnit => Node.GetInParents<Canvas>() is null ? Camera.PixelsPerUnit : 1;

    /// <summary>
    /// Whether <see cref="Draw"/> needs nothing that creating the component sets up, so that a scene held back can be asked what
    /// it will show, and its pictures made while the scene before it still plays.
    /// </summary>
    protected internal virtual bool DrawsUncreated => false;

    /// <summary>Says what to draw, in pixels from the node with y down, as in an SVG. Runs every frame: do not allocate.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>A point of the world in pixels from the node, with y down, as <see cref="Draw"/> has them.</summary>
    protected Vec2? ToPixels(Vec2 world) => System.Numerics.Matrix3x2.Invert(Node.FlatMatrix, out var toLocal)
        ? world.Transform(toLocal) * (PixelsPerUnit, -PixelsPerUnit)
        : null;

    /// <summary>A rectangle of art in the node's units, with y up.</summary>
    protected Rect FromPixels(Rect art) => art.Transform(System.Numerics.Matrix3x2.CreateScale(1 / PixelsPerUnit, -1 / PixelsPerUnit));
}
