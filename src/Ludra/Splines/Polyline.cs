using System.Numerics;
using SkiaSharp;

namespace Ludra;

/// <summary>A line with round ends through points.</summary>
public sealed class Polyline : Renderer
{
    Line? line;

    /// <summary>In the node's own units. Assign a new list to change them.</summary>
    public IReadOnlyList<Vec2> Points
    {
        get;
        set => (field, line) = (value, null);
    } = [];

    /// <summary>In pixels.</summary>
    public float Width { get; set; } = 8;

    /// <summary>When above zero, the line is a row of dots this many pixels apart.</summary>
    public float DotSpacing { get; init; }

    protected internal override void Draw(Painter painter)
    {
        if (Points.Count < 2) return;

        line ??= new([.. Points.Select(painter.ToPixels)], DotSpacing);
        painter.Draw(line, Matrix3x2.Identity, Color, amount: Width);
    }

    sealed class Line : IDrawable
    {
        readonly SKPath path;
        readonly SKPaint paint;

        public Line(Vec2[] points, float dotSpacing)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(points[0].X, points[0].Y);
            foreach (var point in points.AsSpan(1)) builder.LineTo(point.X, point.Y);
            path = builder.Detach();
            paint = new()
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
                PathEffect = dotSpacing > 0 ? SKPathEffect.CreateDash([0, dotSpacing], 0) : null,
            };
        }

        public Rect? Covers(in Stroke stroke)
        {
            var bounds = path.Bounds;
            return new Rect(bounds.Left, bounds.Top, bounds.Width, bounds.Height).Inflate(stroke.Amount / 2);
        }

        public void Paint(Easel easel, in Stroke stroke)
        {
            // Bands of one frame may be painted side by side.
            lock (paint)
            {
                (paint.Color, paint.StrokeWidth) = (stroke.Tint.ToSkia(), stroke.Amount);
                easel.Canvas.DrawPath(path, paint);
            }
        }
    }
}
