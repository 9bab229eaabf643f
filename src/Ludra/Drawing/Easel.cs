using System.Numerics;
using SkiaSharp;

namespace Ludra;

/// <summary>What a drawable paints with: the canvas, reusable paints, and pictures rasterised at the size they are shown.</summary>
public sealed class Easel : IDisposable
{
    const int MostTints = 256;

    readonly SKPaint solid = new();
    readonly SKPaint tinted = new();
    readonly SKPaint outline = new() { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };
    readonly SKRoundRect rounded = new();
    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    readonly PageRun run = new();
    SKColor lastTint = SKColors.White;
    bool lastSmoothEdges;

    readonly bool ownsRasters = true;

    internal Easel(GRContext? gpu) => Rasters = new(gpu);

    /// <summary>One more easel on the same textures, for painting on another thread beside the first.</summary>
    internal Easel(RasterCache rasters) => (Rasters, ownsRasters) = (rasters, false);

    public SKCanvas Canvas { get; internal set; } = null!;
    internal RasterCache Rasters { get; }

    /// <summary>A paint of one colour, good until the next call. Leave its other settings alone.</summary>
    public SKPaint Solid(Color color, bool smooth = true)
    {
        solid.Color = color.ToSkia();
        solid.IsAntialias = smooth;
        return solid;
    }

    /// <summary>A paint that fills and strokes around a shape, good until the next call.</summary>
    public SKPaint Outline(Color color, float width)
    {
        (outline.Color, outline.StrokeWidth) = (color.ToSkia(), width);
        return outline;
    }

    /// <summary>A rectangle with round corners, good until the next call.</summary>
    public SKRoundRect Rounded(SKRect rect, float radius)
    {
        rounded.SetRect(rect, radius, radius);
        return rounded;
    }

    /// <summary>A paint that multiplies an image by a colour, good until the next call.</summary>
    public SKPaint Tinted(Color tint, bool smoothEdges = false)
    {
        if (smoothEdges != lastSmoothEdges)
            tinted.IsAntialias = lastSmoothEdges = smoothEdges;

        var color = tint.ToSkia();
        if (color == lastTint)
            return tinted;

        var opaque = color.WithAlpha(255);
        if (opaque != lastTint.WithAlpha(255))
            tinted.ColorFilter = opaque == SKColors.White ? null : Filter(opaque);
        tinted.Color = SKColors.White.WithAlpha(color.Alpha);
        lastTint = color;
        return tinted;
    }

    public void Dispose()
    {
        if (ownsRasters)
            Rasters.Dispose();
        solid.Dispose();
        tinted.Dispose();
        outline.Dispose();
        rounded.Dispose();
        ForgetTints();
    }

    internal void Begin(SKCanvas canvas, ReadOnlySpan<Stroke> strokes, ReadOnlySpan<Stroke> soon, float zoom, SKRectI? look = null, in Matrix3x2 toSurface = default)
    {
        Canvas = canvas;
        run.Clear();
        Rasters.Prepare(strokes, soon, zoom, look, toSurface);
    }

    /// <summary>Adds a picture whose raster is on a page to the run of those on one page; the run is drawn by <see cref="EndRun"/>.</summary>
    internal void Runs(RasterCache.Raster raster, in Stroke stroke, in Matrix3x2 toSurface)
    {
        if (!OneByOne)
        {
            run.Add(Canvas, raster.Page!, raster.Cell, stroke, toSurface);
            return;
        }
        SetMatrix(toSurface);
        PageRun.DrawAlone(Canvas, raster.Page!, raster.Cell, stroke, Tinted(stroke.Tint), raster.Filled);
    }

    /// <inheritdoc cref="Stage.OneByOne"/>
    internal bool OneByOne { get; set; }

    /// <summary>Draws the run so far, before anything else is drawn over it.</summary>
    internal void EndRun() => run.Draw(Canvas);

    internal void SetMatrix(in Matrix3x2 m) => Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    SKColorFilter Filter(SKColor color)
    {
        if (tints.TryGetValue(color, out var filter))
            return filter;
        if (tints.Count == MostTints)
            ForgetTints();
        return tints[color] = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }

    void ForgetTints()
    {
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }
}
