using System.Numerics;

namespace Ludra;

/// <summary>Something that can paint itself. It must never change: a frame with equal strokes is not painted again.</summary>
public interface IDrawable
{
    /// <summary>The easel's canvas already has the stroke's matrix.</summary>
    void Paint(Easel easel, in Stroke stroke);

    /// <summary>
    /// What a stroke may paint over, in its own space, so that a frame in which it changes paints only there again. Null for
    /// anywhere, which paints the whole frame again.
    /// </summary>
    Rect? Covers(in Stroke stroke) => null;
}

/// <summary>
/// One recorded act of drawing. What the area and the amount mean is up to the drawable. A picture's stand-in is drawn
/// in its place while its texture is being made, in play only.
/// </summary>
public readonly record struct Stroke(IDrawable What, Matrix3x2 Matrix, Color Tint, Rect Area, float Amount, Picture? StandIn = null);

/// <summary>Records what renderers draw. Their space is in pixels from the node, with y down.</summary>
public sealed class Painter
{
    Matrix3x2 toScreen;
    Rect screen, near;
    float alpha;

    internal List<Stroke> Strokes { get; set; } = [];

    /// <summary>Pictures just off the screen, not drawn, whose textures are made ahead of their coming into view.</summary>
    internal List<Stroke> Soon { get; } = [];

    /// <inheritdoc cref="Renderer.PixelsPerUnit"/>
    public float PixelsPerUnit { get; private set; }

    /// <summary>A rectangle in the node's units as a rectangle to draw in.</summary>
    public Rect ToPixels(Rect local) => local.Transform(Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit));

    /// <summary>A point in the node's units as a point to draw at.</summary>
    public Vec2 ToPixels(Vec2 local) => local * (PixelsPerUnit, -PixelsPerUnit);

    /// <summary>Draws a picture with its pivot at the origin of <paramref name="matrix"/>.</summary>
    public void Draw(Picture picture, in Matrix3x2 matrix, Color tint, Picture? standIn = null) =>
        DrawIfSeen(picture, matrix, tint, picture.Bounds, standIn: standIn);

    /// <summary>Draws a picture over an area, keeping its borders if it is sliced.</summary>
    public void Stretch(Picture picture, Rect area, Color tint)
    {
        if (picture.Slices is null)
            Draw(picture, picture.FitTo(area), tint);
        else
            DrawIfSeen(picture, Matrix3x2.Identity, tint, area);
    }

    public void Fill(Rect area, Color color, float cornerRadius = 0) =>
        DrawIfSeen(Shapes.Fill, Matrix3x2.Identity, color, area, cornerRadius);

    public void Draw(IDrawable what, in Matrix3x2 matrix, Color tint, Rect area = default, float amount = 0) =>
        Strokes.Add(new(what, matrix * toScreen, tint with { A = tint.A * alpha }, area, amount));

    /// <summary>Clips what follows, until <see cref="Pop"/>.</summary>
    public void PushClip(Rect area, float cornerRadius = 0) => Draw(Shapes.Clip, Matrix3x2.Identity, Color.White, area, cornerRadius);

    /// <summary>Clips what follows to the outline of a picture stretched over an area, until <see cref="Pop"/>.</summary>
    public void PushClip(Picture picture, Rect area) => Draw(picture.Clip, picture.FitTo(area), Color.White, picture.Bounds);

    /// <summary>Fades what follows as one thing, so that its overlaps do not show, until <see cref="Pop"/>. Costly.</summary>
    public void PushFade(float opacity, Rect area) => Draw(Shapes.Fade, Matrix3x2.Identity, Color.White, area, opacity);

    public void Pop() => Strokes.Add(new() { What = Shapes.Restore });

    internal void Begin(Node node, in Matrix3x2 view, float pixelsPerUnit, float opacity, Rect screenRect)
    {
        toScreen = Matrix3x2.CreateScale(1 / pixelsPerUnit, -1 / pixelsPerUnit) * node.FlatMatrix * view;
        (PixelsPerUnit, alpha, screen) = (pixelsPerUnit, opacity, screenRect);
        near = screenRect.Inflate(screenRect.Height / 2);
    }

    void DrawIfSeen(IDrawable what, in Matrix3x2 matrix, Color tint, Rect area, float amount = 0, Picture? standIn = null)
    {
        var full = matrix * toScreen;
        if (tint.A * alpha <= 0 || MathF.Abs(full.GetDeterminant()) <= Maths.Epsilon)
            return;
        var shown = area.Transform(full);
        if (shown.Overlaps(screen))
            Strokes.Add(new(what, full, tint with { A = tint.A * alpha }, area, amount, standIn));
        else if (what is Picture && shown.Overlaps(near))
            Soon.Add(new(what, full, tint, area, amount));
    }
}
