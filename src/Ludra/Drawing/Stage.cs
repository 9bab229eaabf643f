using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ludra;

/// <summary>Shows the running game on a Skia surface: a window's or a bitmap's.</summary>
public sealed class Stage(GRContext? gpu = null) : IDisposable
{
    static readonly SKColor Letterbox = new(0x3B, 0x2A, 0x5A);

    readonly Painter painter = new();
    readonly Easel easel = new(gpu);
    List<Stroke> previous = [];
    Color background;

    /// <summary>The part of a surface that the logical screen takes, in pixels from its top left.</summary>
    public static Rect Viewport(Vec2 surface)
    {
        var size = Screen.Size * MathF.Min(surface.X / Screen.Width, surface.Y / Screen.Height);
        var corner = (surface - size) / 2;
        return new(MathF.Round(corner.X), MathF.Round(corner.Y), size.X, size.Y);
    }

    /// <summary>The game as it looks now, on a new bitmap.</summary>
    public static SKImage Capture(int width, int height)
    {
        using var stage = new Stage();
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        stage.Record();
        stage.Paint(surface.Canvas, (width, height));
        return surface.Snapshot();
    }

    /// <summary>Asks the renderers what to draw, and tells whether it differs from the last time.</summary>
    public bool Record()
    {
        (previous, painter.Strokes) = (painter.Strokes, previous);
        painter.Strokes.Clear();
        painter.Soon.Clear();

        var screen = Screen.Rect;
        var overlay = new Matrix3x2(1, 0, 0, -1, 0, screen.Height);
        var world = Camera.Main.ToScreenMatrix * overlay;
        foreach (ref var entry in CollectionsMarshal.AsSpan(DrawOrder.Arrange()))
        {
            if (entry.Component is null)
            {
                painter.Pop();
                continue;
            }

            var pixelsPerUnit = entry.Space == DrawOrder.Space.World ? Camera.PixelsPerUnit : 1;
            painter.Begin(entry.Component.Node, entry.Space == DrawOrder.Space.Screen ? overlay : world, pixelsPerUnit, entry.Alpha, screen);
            if (entry.Component is Mask mask)
                mask.Push(painter);
            else if (entry.Alpha > 0)
                Log.Guard(((Renderer)entry.Component, painter), static pair => pair.Item1.Draw(pair.painter));
        }

        var changed = easel.Rasters.IsSettling || background != Camera.Main.Background
            || !CollectionsMarshal.AsSpan(painter.Strokes).SequenceEqual(CollectionsMarshal.AsSpan(previous));
        background = Camera.Main.Background;
        return changed;
    }

    /// <summary>Paints what was last recorded, letterboxed into a surface of the given size.</summary>
    public void Paint(SKCanvas canvas, Vec2 surface)
    {
        var viewport = Viewport(surface);
        var zoom = viewport.Height / Screen.Height;
        var toSurface = new Matrix3x2(zoom, 0, 0, zoom, viewport.X, viewport.Y);

        var saved = canvas.Save();
        if (viewport.Size != surface)
        {
            canvas.Clear(Letterbox);
            canvas.ClipRect(viewport.ToSkia());
        }
        canvas.Clear(background.ToSkia());

        easel.Begin(canvas, CollectionsMarshal.AsSpan(painter.Strokes), CollectionsMarshal.AsSpan(painter.Soon), zoom);
        foreach (ref readonly var recorded in CollectionsMarshal.AsSpan(painter.Strokes))
        {
            var stroke = easel.Rasters.Shown(recorded);
            var matrix = stroke.Matrix * toSurface;
            if (easel.Runs(stroke, matrix))
                continue;
            easel.EndRun();
            easel.SetMatrix(matrix);
            stroke.What.Paint(easel, stroke);
        }
        easel.EndRun();
        canvas.RestoreToCount(saved);
    }

    public void Dispose() => easel.Dispose();
}
