using SkiaSharp;

namespace Ludra;

/// <summary>The drawables that need no data but their stroke.</summary>
static class Shapes
{
    public static readonly IDrawable Fill = new Shape(static (easel, stroke) =>
    {
        var radius = Radius(stroke);
        easel.Canvas.DrawRoundRect(stroke.Area.ToSkia(), radius, radius, easel.Solid(stroke.Tint, smooth: radius > 0));
    });

    public static readonly IDrawable Clip = new Shape(nests: true, static (easel, stroke) =>
    {
        easel.Canvas.Save();
        if (stroke.Amount == 0)
        {
            easel.Canvas.ClipRect(stroke.Area.ToSkia());
            return;
        }

        easel.Canvas.ClipRoundRect(easel.Rounded(stroke.Area.ToSkia(), Radius(stroke)), antialias: true);
    });

    public static readonly IDrawable Fade = new Shape(nests: true, static (easel, stroke) =>
        easel.Canvas.SaveLayer(stroke.Area.ToSkia(), easel.Solid(Color.White.WithAlpha(stroke.Amount))));

    // What a restore ends is known only from the strokes before it.
    public static readonly IDrawable Restore = new Shape(nests: true, static (easel, _) => easel.Canvas.Restore(), static _ => null);

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    static float Radius(Stroke stroke) => MathF.Min(stroke.Amount, MathF.Min(stroke.Area.Width, stroke.Area.Height) / 2);

    /// <summary>Covers its stroke's area, unless told otherwise.</summary>
    public sealed class Shape(Action<Easel, Stroke> paint, Func<Stroke, Rect?>? covers = null) : IDrawable
    {
        /// <param name="nests">Whether it opens or closes a clip or a fade, which the strokes after it are drawn in.</param>
        public Shape(bool nests, Action<Easel, Stroke> paint, Func<Stroke, Rect?>? covers = null)
            : this(paint, covers) => Nests = nests;

        public bool Nests { get; }

        public void Paint(Easel easel, in Stroke stroke) => paint(easel, stroke);

        public Rect? Covers(in Stroke stroke) => covers is null ? stroke.Area : covers(stroke);
    }
}
