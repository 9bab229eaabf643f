using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Ludra;

/// <summary>
/// One texture that many small rasters share, so that a run of them draws in one call. Each lies in a slot with a border of
/// clear texels, so that filtering never reads a neighbour and a turned picture fades out at its edge.
/// </summary>
sealed unsafe class Page : IDisposable
{
    public const int Side = 1024;

    /// <summary>Clear texels on each side of a raster: one that a quad reaches into, and one more for the filter's reach.</summary>
    public const int Gutter = 2;

    internal static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    // On the processor, in the order that the frame's own pixels have, so that drawing need not swap red and blue.
    static readonly SKImageInfo OnProcessor = new(Side, Side, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    // Texel for texel.
    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    readonly SKSurface surface;

    // On the processor, the texels, in memory of the page's own.
    readonly nint memory;
    readonly List<Shelf> shelves = [];
    readonly List<SKRectI> free = [];
    SKImage? image;
    SKShader? shader;
    int live;
    long used;

    Page(SKSurface surface, nint memory = 0)
    {
        (this.surface, this.memory) = (surface, memory);
        surface.Canvas.Clear(SKColors.Transparent);
    }

    /// <summary>Has the page's texture as its shader, whose coordinates are the page's texels.</summary>
    public SKPaint Paint { get; } = new();

    public bool IsEmpty => live == 0;

    /// <summary>The texels that its rasters take, with their gutters.</summary>
    public long Used => used;

    public static Page Create(GRContext? gpu)
    {
        if (gpu is not null)
        {
            // Not budgeted: a page that is let go gives its memory back at once, rather than waiting in Skia's cache.
            var texture = SKSurface.Create(gpu, budgeted: false, new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
            return new(texture ?? throw new InvalidOperationException($"Cannot make a {Side}x{Side} texture page."));
        }

        var memory = LargePages.Allocate(OnProcessor.BytesSize);
        var surface = SKSurface.Create(OnProcessor, memory, OnProcessor.RowBytes);
        if (surface is null)
        {
            LargePages.Free(memory);
            throw new InvalidOperationException($"Cannot make a {Side}x{Side} texture page.");
        }
        return new(surface, memory);
    }

    /// <summary>Finds room for a raster of the given size, and tells where it goes, without its gutter.</summary>
    public bool TryPlace(int width, int height, out SKRectI cell)
    {
        var (w, h) = (width + 2 * Gutter, height + 2 * Gutter);
        if (TryReuse(w, h, out var slot) || TryShelve(w, h, out slot))
        {
            live++;
            used += (long)w * h;
            cell = SKRectI.Inflate(slot, -Gutter, -Gutter);
            return true;
        }
        cell = default;
        return false;
    }

    /// <summary>Writes a raster into a cell that <see cref="TryPlace"/> gave. Drawing shows it after <see cref="Publish"/>.</summary>
    public void Write(SKImage raster, SKRectI cell)
    {
        Unpublish();
        Clear(cell);
        using var pixmap = memory == 0 ? null : raster.PeekPixels();
        if (pixmap is { AlphaType: SKAlphaType.Premul, ColorType: SKColorType.Rgba8888 or SKColorType.Bgra8888 } && pixmap.Width == cell.Width && pixmap.Height == cell.Height)
            CopyRows(pixmap.GetPixels(), pixmap.RowBytes, cell, swap: pixmap.ColorType != OnProcessor.ColorType);
        else
            surface.Canvas.DrawImage(raster, cell.Left, cell.Top, Exact);
    }

    /// <summary>Copies a cell of another page into a cell of this one.</summary>
    public void Copy(Page from, SKRectI fromCell, SKRectI cell)
    {
        Unpublish();
        Clear(cell);
        if (memory != 0 && from.memory != 0)
            CopyRows(from.memory + fromCell.Top * OnProcessor.RowBytes + fromCell.Left * 4, OnProcessor.RowBytes, cell, swap: false);
        else
            surface.Canvas.DrawImage(from.image!, fromCell, cell, Exact);
    }

    // Into a cleared cell, drawing a raster texel for texel gives just its texels: copied, they cost a new scene a tenth of
    // what Skia's blending takes, and red and blue trade places on the way where the page's order of them differs.
    void CopyRows(nint texels, int rowBytes, SKRectI cell, bool swap)
    {
        for (var y = 0; y < cell.Height; y++)
        {
            var from = new ReadOnlySpan<uint>((void*)(texels + y * rowBytes), cell.Width);
            var to = new Span<uint>((void*)(memory + (cell.Top + y) * OnProcessor.RowBytes + cell.Left * 4), cell.Width);
            if (swap)
                SwapRedAndBlue(from, to);
            else
                from.CopyTo(to);
        }
    }

    static void SwapRedAndBlue(ReadOnlySpan<uint> from, Span<uint> to)
    {
        // Four at a time, in the instructions that every such processor has, so that the code is compiled ahead.
        var i = 0;
        for (; i + Vector128<uint>.Count <= from.Length; i += Vector128<uint>.Count)
        {
            var texel = Vector128.Create(from[i..]);
            ((texel & Vector128.Create(0xFF00FF00)) | ((texel >> 16) & Vector128.Create(0xFFu)) | ((texel & Vector128.Create(0xFFu)) << 16)).CopyTo(to[i..]);
        }
        for (; i < from.Length; i++)
            to[i] = (from[i] & 0xFF00FF00) | ((from[i] >> 16) & 0xFF) | ((from[i] & 0xFF) << 16);
    }

    /// <summary>The texture as last published.</summary>
    public SKImage? Image => image;

    /// <summary>The published texture as a shader whose coordinates are the page's texels.</summary>
    public SKShader? Shader => shader;

    /// <summary>The published texture's texels, where they can be read directly: on the processor.</summary>
    public Blit.Pixels? Texels { get; private set; }

    /// <summary>
    /// What drawing a raster from its cell with one texel of gutter can change, in tiles, in the cell's texels: a tile that
    /// neither holds a texel that is not clear nor borders one samples clear texels only, and leaves what is under it as it was.
    /// Null where that is nearly all of the cell, or the raster is too small for tiles to pay. The same as rectangles that do not
    /// overlap, for painting without Skia.
    /// </summary>
    public static (SKPath Outline, SKRectI[] Tiles)? Filled(SKImage raster)
    {
        const int Tile = 8;
        const float MostShare = 0.9f;
        var (width, height) = (raster.Width, raster.Height);
        if (width < 3 * Tile || height < 3 * Tile)
            return null;
        using var pixmap = raster.PeekPixels();
        if (pixmap is null)
            return null;
        var texels = pixmap.GetPixelSpan<uint>();
        var stride = pixmap.RowBytes / 4;

        // As one outline, as a region gives it: rectangles side by side would meet at edges that pixels may fall between.
        using var tiles = new SKRegion();
        for (var top = -1; top < height + 1; top += Tile)
        {
            var bottom = Math.Min(height + 1, top + Tile);
            for (var left = -1; left < width + 1; left += Tile)
            {
                var right = Math.Min(width + 1, left + Tile);
                if (Used(texels, stride, width, height, left, top, right, bottom))
                    tiles.Op(new SKRectI(left, top, right, bottom), SKRegionOperation.Union);
            }
        }
        var (filled, rectangles) = (0L, new List<SKRectI>());
        using (var rects = tiles.CreateRectIterator())
        {
            while (rects.Next(out var rect))
            {
                filled += (long)rect.Width * rect.Height;
                rectangles.Add(rect);
            }
        }
        return filled < MostShare * (width + 2) * (height + 2) ? (tiles.GetBoundaryPath(), rectangles.ToArray()) : null;

        // Bilinear sampling within a tile reads the texels up to one beyond it.
        static bool Used(ReadOnlySpan<uint> texels, int stride, int width, int height, int left, int top, int right, int bottom)
        {
            var (x0, x1) = (Math.Max(0, left - 1), Math.Min(width, right + 1));
            for (var y = Math.Max(0, top - 1); y < Math.Min(height, bottom + 1); y++)
            {
                // Premultiplied: a clear texel is all nought.
                if (texels.Slice(y * stride + x0, x1 - x0).IndexOfAnyExcept(0u) >= 0)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Takes what was written since the last time into the texture that drawing uses.</summary>
    public void Publish()
    {
        if (image is not null)
            return;
        // The page's own memory is shown as it is, where a snapshot would copy it: nothing writes to it while it is published.
        image = memory == 0 ? surface.Snapshot() : SKImage.FromPixels(OnProcessor, memory, OnProcessor.RowBytes);
        shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);
        Paint.Shader = shader;
        using var pixmap = image.PeekPixels();
        Texels = Blit.Pixels.Of(pixmap);
    }

    /// <summary>Empties the page for other rasters, keeping its texture.</summary>
    public void Reset()
    {
        Unpublish();
        surface.Canvas.Clear(SKColors.Transparent);
        shelves.Clear();
        free.Clear();
        (live, used) = (0, 0);
    }

    public void Release(SKRectI cell)
    {
        live--;
        free.Add(SKRectI.Inflate(cell, Gutter, Gutter));
        used -= (long)free[^1].Width * free[^1].Height;
    }

    public void Dispose()
    {
        Unpublish();
        Paint.Dispose();
        surface.Dispose();
        if (memory != 0)
            LargePages.Free(memory);
    }

    // Drawing into the surface while a snapshot of it is held would copy the whole page first.
    void Unpublish()
    {
        if (image is null)
            return;
        Paint.Shader = null;
        Texels = null;
        shader!.Dispose();
        image.Dispose();
        (shader, image) = (null, null);
    }

    void Clear(SKRectI cell)
    {
        var canvas = surface.Canvas;
        canvas.Save();
        canvas.ClipRect(SKRectI.Inflate(cell, Gutter, Gutter));
        canvas.Clear(SKColors.Transparent);
        canvas.Restore();
    }

    // A slot that was let go, if it is not much larger than what is wanted.
    bool TryReuse(int width, int height, out SKRectI slot)
    {
        var best = -1;
        for (var i = 0; i < free.Count; i++)
        {
            var room = free[i];
            if (room.Width >= width && room.Height >= height && room.Width * room.Height <= 2 * width * height
                && (best < 0 || room.Width * room.Height < free[best].Width * free[best].Height))
                best = i;
        }
        if (best < 0)
        {
            slot = default;
            return false;
        }
        slot = SKRectI.Create(free[best].Left, free[best].Top, width, height);
        free.RemoveAt(best);
        return true;
    }

    // The lowest shelf that the raster fills well enough, or a new one under the others. On a page with no room for
    // another shelf, any shelf with room will do: a strip left empty above the raster costs less than another page.
    bool TryShelve(int width, int height, out SKRectI slot)
    {
        var best = Lowest(width, height, wellFilled: true);
        var bottom = shelves.Count == 0 ? 0 : shelves[^1].Top + shelves[^1].Height;
        if (best < 0 && bottom + height <= Side && width <= Side)
        {
            shelves.Add(new(bottom, height, 0));
            best = shelves.Count - 1;
        }
        if (best < 0)
            best = Lowest(width, height, wellFilled: false);
        if (best < 0)
        {
            slot = default;
            return false;
        }

        var chosen = shelves[best];
        slot = SKRectI.Create(chosen.Used, chosen.Top, width, height);
        shelves[best] = chosen with { Used = chosen.Used + width };
        return true;
    }

    int Lowest(int width, int height, bool wellFilled)
    {
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height >= height && (!wellFilled || shelf.Height * 3 <= height * 4) && shelf.Used + width <= Side
                && (best < 0 || shelf.Height < shelves[best].Height))
                best = i;
        }
        return best;
    }

    readonly record struct Shelf(int Top, int Height, int Used);
}
