using System.Numerics;
using SkiaSharp;

namespace Ludra;

/// <summary>A vector picture. Its key converts to it: "folder/art/name", or "folder/art/name#group" for one group of an SVG.</summary>
public sealed class Picture : IDrawable
{
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    readonly SvgDocument document;
    readonly string? group;
    readonly SKPicture drawing;

    // The point of the SVG that is the pivot.
    readonly Vec2 origin;

    internal Picture(SvgDocument document, string? group, SKPicture drawing, Rect frame, Vec2 origin)
    {
        (this.document, this.group, this.drawing, this.origin) = (document, group, drawing, origin);
        Bounds = frame with { X = frame.X - origin.X, Y = frame.Y - origin.Y };
    }

    public string Key => group is null ? document.Key : $"{document.Key}#{group}";

    /// <summary>The last word of the key.</summary>
    public string Name => group ?? document.Key[(document.Key.LastIndexOf('/') + 1)..];

    /// <summary>In pixels from the pivot, with y down.</summary>
    public Rect Bounds { get; }

    public Vec2 Size => Bounds.Size;

    /// <summary>The middle that stretches while the borders keep their size, in pixels from the top left.</summary>
    public Rect? Slices { get; internal init; }

    /// <summary>The share of the size it shows at that its textures have: less for soft art, whose texels may be large.</summary>
    public float Detail { get; internal init; } = 1;

    internal IDrawable Clip => field ??= new Shapes.Shape(nests: true, (easel, _) =>
    {
        easel.Canvas.Save();
        easel.Canvas.Translate(-origin.X, -origin.Y);
        easel.Canvas.ClipPath(Outline, antialias: true);
    }, _ => Bounds);

    // Asked for first while bands of a frame may be painted side by side.
    SKPath Outline
    {
        get
        {
            lock (document)
                return field ??= document.Outline(group);
        }
    }

    public static Picture Load(string key) => key.IndexOf('#') is >= 0 and var hash
        ? SvgDocument.Load(key[..hash]).Part(key[(hash + 1)..])
        : SvgDocument.Load(key).Part(null);

    public static implicit operator Picture(string key) => Load(key);

    /// <summary>The same drawing with some of its colours swapped for others.</summary>
    public Picture Recolored(IReadOnlyDictionary<Color, Color> recolor) => document.Part(group, recolor);

    /// <summary>The same drawing in one colour, each shape's opacity kept: its shadow on a wall.</summary>
    public Picture Silhouette(Color ink) => document.Part(group, new Ink(ink));

    /// <summary>Whether a point, in pixels from the pivot with y down, is on a filled shape.</summary>
    public bool Covers(Vec2 point) => Outline.Contains(point.X + origin.X, point.Y + origin.Y);

    public SKImage Rasterise(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Draw(surface.Canvas, width, height);
        return surface.Snapshot();
    }

    /// <summary>
    /// The texels within a part of the picture rasterised at a size, just as the whole has them there: drawn on the whole, clipped
    /// to the part, in memory of which only the part's pages become resident.
    /// </summary>
    internal SKImage Rasterise(int width, int height, SKRectI part)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var texels = System.Runtime.InteropServices.Marshal.AllocHGlobal((nint)info.BytesSize64);
        try
        {
            using (var surface = SKSurface.Create(info, texels, info.RowBytes))
            {
                surface.Canvas.ClipRect(part);
                surface.Canvas.Clear(SKColors.Transparent);
                Draw(surface.Canvas, width, height);
            }
            var start = texels + part.Top * info.RowBytes + part.Left * info.BytesPerPixel;
            return SKImage.FromPixelCopy(info.WithSize(part.Width, part.Height), start, info.RowBytes);
        }
        finally
        {
            System.Runtime.InteropServices.Marshal.FreeHGlobal(texels);
        }
    }

    void Draw(SKCanvas canvas, int width, int height)
    {
        canvas.Scale(width / Size.X, height / Size.Y);
        canvas.Translate(-Bounds.X - origin.X, -Bounds.Y - origin.Y);
        canvas.DrawPicture(drawing);
    }

    public override string ToString() => Key;

    internal Matrix3x2 FitTo(Rect area)
    {
        var (x, y) = (area.Width / Size.X, area.Height / Size.Y);
        return new(x, 0, 0, y, area.X - Bounds.X * x, area.Y - Bounds.Y * y);
    }

    Rect? IDrawable.Covers(in Stroke stroke) => stroke.Area;

    void IDrawable.Paint(Easel easel, in Stroke stroke)
    {
        var raster = easel.Rasters.Get(this, stroke.Matrix);
        var image = raster.Image!;
        if (Slices is not { } middle || stroke.Area == Bounds)
        {
            // A whole file may be drawn right up to its edge, which shows once it is turned; upright, tiles must meet without a seam.
            var smoothEdges = group is null && stroke.Matrix.M12 != 0;
            var area = raster.Within(stroke.Area);
            if (!smoothEdges && easel.Blits(raster, area, stroke.Tint))
                return;
            if (smoothEdges && easel.BlitsMiddle(raster, area, stroke.Tint) is { } rimAround)
            {
                // Skia smooths the rim alone.
                easel.Canvas.Save();
                easel.Canvas.ClipRect(rimAround.ToSkia(), SKClipOperation.Difference);
                easel.Canvas.DrawImage(image, area.ToSkia(), Sampling, easel.Tinted(stroke.Tint, smoothEdges: true));
                easel.Canvas.Restore();
                return;
            }
            easel.Canvas.DrawImage(image, area.ToSkia(), Sampling, easel.Tinted(stroke.Tint, smoothEdges));
            return;
        }

        // Skia keeps borders at their size in texels, so draw in that space.
        var toTexels = Matrix3x2.CreateScale(image.Width / Size.X, image.Height / Size.Y);
        easel.Canvas.Scale(1 / toTexels.M11, 1 / toTexels.M22);
        var centre = SKRectI.Ceiling(middle.Transform(toTexels).ToSkia(), outwards: true);
        easel.Canvas.DrawImageNinePatch(image, centre, stroke.Area.Transform(toTexels).ToSkia(), SKFilterMode.Linear, easel.Tinted(stroke.Tint));
    }
}

/// <summary>Recolours every colour to one.</summary>
sealed class Ink(Color ink) : IReadOnlyDictionary<Color, Color>
{
    public Color this[Color key] => ink;
    public IEnumerable<Color> Keys => [];
    public IEnumerable<Color> Values => [];
    public int Count => 0;
    public bool ContainsKey(Color key) => true;

    public bool TryGetValue(Color key, out Color value)
    {
        value = ink;
        return true;
    }

    public IEnumerator<KeyValuePair<Color, Color>> GetEnumerator() => Enumerable.Empty<KeyValuePair<Color, Color>>().GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    public override string ToString() => $"ink {ink}";
}
