using System.Numerics;
using SkiaSharp;

namespace Ludra;

/// <summary>What a drawable paints with: the canvas, reusable paints, and pictures rasterised at the size they are shown.</summary>
public sealed class Easel : IDisposable
{
    const int MostTints = 256;

    static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest);

    readonly SKPaint solid = new();
    readonly SKPaint tinted = new();
    readonly SKPaint outline = new() { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };
    readonly SKRoundRect rounded = new();
    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    readonly PageRun run = new();
    SKColor lastTint = SKColors.White;
    bool lastSmoothEdges;

    // The canvas's own pixels, looked up once it is painted on, and how deeply its clips nest there.
    Blit.Pixels? pixels;
    int flat = -1;

    // The stroke's matrix that the canvas was last given, in the screen's pixels.
    Matrix3x2 matrix;

    readonly bool ownsRasters = true;

    internal Easel(GRContext? gpu) => Rasters = new(gpu);

    /// <summary>One more easel on the same textures, for painting on another thread beside the first.</summary>
    internal Easel(RasterCache rasters) => (Rasters, ownsRasters) = (rasters, false);

    public SKCanvas Canvas
    {
        get;
        internal set => (field, pixels, flat) = (value, null, -1);
    } = null!;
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
        Rasters.DrawsRuns = !OneByOne;
        Rasters.Prepare(strokes, soon, zoom, look, toSurface);
    }

    /// <summary>Adds a picture whose raster is on a page to the run of those on one page; the run is drawn by <see cref="EndRun"/>.</summary>
    internal void Runs(RasterCache.Raster raster, in Stroke stroke, in Matrix3x2 toSurface)
    {
        if (!OneByOne)
        {
            run.Add(Canvas, raster.Page!, raster.Cell, stroke, toSurface * Matrix3x2.CreateTranslation(-Origin.X, -Origin.Y));
            return;
        }
        if (!Blits(raster, stroke, toSurface))
        {
            SetMatrix(toSurface);
            PageRun.DrawAlone(Canvas, raster.Page!, raster.Cell, stroke, Tinted(stroke.Tint), raster.Filled);
        }
    }

    /// <inheritdoc cref="Stage.OneByOne"/>
    internal bool OneByOne { get; set; }

    /// <summary>
    /// Takes the canvas as it is now, clipped to a rectangle, as the level at which a picture may be painted on its pixels directly:
    /// within a clip of a stroke's or a fade, which Skia keeps for itself, it may not.
    /// </summary>
    internal void Flat()
    {
        if (Blit.IsSupported && OneByOne)
            flat = Canvas.IsClipRect ? Canvas.SaveCount : -1;
    }

    /// <summary>
    /// Copies an image at a whole pixel of the screen, within the canvas's clip: it is copied row by row, where a rectangle of it
    /// would be sampled; on the canvas's pixels where it can.
    /// </summary>
    internal void Copy(SKImage image, Blit.Spans? spans, SKPointI at)
    {
        if (spans is not null && IsFlat(out var target))
        {
            Blit.Over(target, Origin, Clip, spans, at);
            return;
        }
        Canvas.ResetMatrix();
        Canvas.DrawImage(image, at.X - Origin.X, at.Y - Origin.Y, Nearest);
    }

    /// <summary>Paints a picture from its page as <see cref="PageRun.DrawAlone"/> would, where it can, on the canvas's pixels.</summary>
    bool Blits(RasterCache.Raster raster, in Stroke stroke, in Matrix3x2 toSurface)
    {
        if (raster.Page!.Texels is not { } texels || !IsFlat(out var target))
            return false;

        // In the picture's own texels, with the texel of gutter that the quad reaches into all round.
        var (area, cell) = (stroke.Area, raster.Cell);
        var toPixels = Matrix3x2.CreateScale(area.Width / cell.Width, area.Height / cell.Height) * Matrix3x2.CreateTranslation(area.X, area.Y) * toSurface;
        var source = new Blit.Texels(texels.Address + cell.Top * texels.RowBytes + cell.Left * 4, texels.RowBytes,
            SKRectI.Create(-cell.Left, -cell.Top, texels.Width, texels.Height));
        ReadOnlySpan<SKRectI> whole = [new(-1, -1, cell.Width + 1, cell.Height + 1)];
        return Blit.Draw(target, Origin, Clip, source, toPixels, Areas(raster.Tiles, toPixels, whole[0]) ?? whole, stroke.Tint.ToSkia());
    }

    // Each area is painted along every row of pixels of the box around it as it lies on them: bands of tiles turned far, as a
    // sun's rays are, make many short rows each, overlapping, where the whole cell makes fewer long ones. The whole is painted
    // where the tiles' boxes take in more: its clear texels leave what is under them as it was, so both paint the same pixels.
    static SKRectI[]? Areas(SKRectI[]? tiles, in Matrix3x2 toPixels, SKRectI whole)
    {
        if (tiles is null || toPixels.M12 == 0 && toPixels.M21 == 0)
            return tiles;
        var (a, b, c, d) = (MathF.Abs(toPixels.M11), MathF.Abs(toPixels.M12), MathF.Abs(toPixels.M21), MathF.Abs(toPixels.M22));
        var tried = 0f;
        foreach (var tile in tiles)
            tried += Box(tile);
        return tried > Box(whole) ? null : tiles;

        float Box(SKRectI area) => (area.Width * a + area.Height * c) * (area.Width * b + area.Height * d);
    }

    /// <summary>
    /// Paints a picture's own texture over an area in its space, stretched to it, where it can on the canvas's pixels: its edge
    /// texels reach to the area's edge, as tiles that meet need.
    /// </summary>
    internal bool Blits(RasterCache.Raster raster, Rect area, Color tint) =>
        OwnTexels(raster, area, out var target, out var texels, out var toPixels)
        && Blit.Draw(target, Origin, Clip, texels, toPixels, [texels.Readable], tint.ToSkia());

    /// <summary>
    /// Paints all but the rim of a picture's own texture, turned, where it can on the canvas's pixels: the texels more than a
    /// pixel in from its edge, which no smoothing of the edge reaches. Where in the area's space the rim is to be painted around,
    /// an eighth of a pixel inside the middle painted, as Skia's clip of a turned rectangle may be off by a little less: painting
    /// a pixel twice where the rim meets the middle changes it by rounding, where a texel is opaque not at all, but one left out
    /// would show what is under it. Null where nothing was painted.
    /// </summary>
    internal Rect? BlitsMiddle(RasterCache.Raster raster, Rect area, Color tint)
    {
        const float Overlap = 0.125f;
        if (!OwnTexels(raster, area, out var target, out var texels, out var toPixels) || !Matrix3x2.Invert(toPixels, out var toTexels))
            return null;

        // Smoothing reaches half a pixel in from the edge, and sampling a texel past that.
        var texelsPerPixel = MathF.Max(MathF.Abs(toTexels.M11) + MathF.Abs(toTexels.M21), MathF.Abs(toTexels.M12) + MathF.Abs(toTexels.M22));
        var (size, rim) = (texels.Readable, (int)MathF.Ceiling(texelsPerPixel) + 1);
        if (!float.IsFinite(texelsPerPixel) || size.Width <= 4 * rim || size.Height <= 4 * rim)
            return null;
        var middle = SKRectI.Inflate(size, -rim, -rim);
        if (!Blit.Draw(target, Origin, Clip, texels, toPixels, [middle], tint.ToSkia()))
            return null;
        var (across, down, inside) = (area.Width / size.Width, area.Height / size.Height, Overlap * texelsPerPixel);
        return new(area.X + (middle.Left - size.Left + inside) * across, area.Y + (middle.Top - size.Top + inside) * down,
            (middle.Width - 2 * inside) * across, (middle.Height - 2 * inside) * down);
    }

    // A picture's own texture where it can be painted on the canvas's pixels, and how its texels lie on them, stretched to an area.
    bool OwnTexels(RasterCache.Raster raster, Rect area, out Blit.Pixels target, out Blit.Texels texels, out Matrix3x2 toPixels)
    {
        (texels, toPixels) = (default, default);
        if (raster.Page is not null || raster.Texels is not { } own || !IsFlat(out target))
        {
            target = default;
            return false;
        }
        var size = (texels = own).Readable;
        toPixels = Matrix3x2.CreateScale(area.Width / size.Width, area.Height / size.Height) * Matrix3x2.CreateTranslation(area.X, area.Y) * matrix;
        return true;
    }

    // Whether the canvas is as it was when taken as flat, with pixels that can be painted on directly.
    bool IsFlat(out Blit.Pixels target)
    {
        target = default;
        if (flat < 0 || Canvas.SaveCount != flat)
            return false;
        pixels ??= Blit.Of(Canvas);
        if (pixels is not { } known)
        {
            flat = -1;
            return false;
        }
        target = known;
        return true;
    }

    // The canvas's clip, in the screen's pixels.
    SKRectI Clip
    {
        get
        {
            var clip = Canvas.DeviceClipBounds;
            clip.Offset(Origin);
            return clip;
        }
    }

    /// <summary>Draws the run so far, before anything else is drawn over it.</summary>
    internal void EndRun() => run.Draw(Canvas);

    internal void SetMatrix(in Matrix3x2 m)
    {
        matrix = m;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31 - Origin.X, m.M12, m.M22, m.M32 - Origin.Y, 0, 0, 1));
    }

    /// <summary>
    /// The pixel of the screen that the canvas's first pixel shows, where it is a layer of a part of it. Strokes are given in the
    /// screen's pixels all the same, so that a picture painted into a layer is painted as it would be on the screen, pixel for pixel.
    /// </summary>
    internal SKPointI Origin { get; set; }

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
