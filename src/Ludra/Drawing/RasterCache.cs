using System.Numerics;
using SkiaSharp;

namespace Ludra;

/// <summary>
/// Pictures as textures, which draw about seven times faster than their vectors. Small ones share pages, so that a run of
/// them draws at once; large ones, and those that must meet their neighbours without a seam, have a texture each.
/// </summary>
sealed class RasterCache(GRContext? gpu) : IDisposable
{
    const int LongestSide = 4096;
    const int LongestShared = 512;
    const int FramesKeptUnused = 600;
    const int AtOnce = 8;
    const int SparePages = 2;

    // A size that is only passed through, by a pop or a pulse, makes do with the nearest texture there is.
    const int FramesUntilSharp = 10;

    readonly Dictionary<Picture, List<Raster>> rasters = [];
    readonly List<Raster> missing = [];
    readonly List<Page> pages = [];

    // Emptied pages, kept for the next scene: a software driver does not give back all that a texture made and let go took.
    readonly Stack<Page> spare = [];
    Scene? scene;
    float zoom;
    long frame;

    /// <summary>Whether the last frame made do with a texture of the wrong size, and so is worth painting again.</summary>
    public bool IsSettling { get; private set; }

    /// <summary>Makes the textures that a frame lacks, side by side: a new scene needs dozens at once.</summary>
    public void Prepare(ReadOnlySpan<Stroke> strokes, float surfaceZoom)
    {
        if (surfaceZoom != zoom)
            Dispose();
        (zoom, IsSettling) = (surfaceZoom, false);
        frame++;

        foreach (ref readonly var stroke in strokes)
        {
            if (stroke.What is Picture picture)
                Want(picture, StepOf(stroke.Matrix));
        }

        // Before the new textures are made, so that two scenes are never held at once.
        if (scene != Scenes.Active)
        {
            Evict(usedBefore: frame);
            MoveToNewPages();
        }
        else if (frame % 60 == 0)
            Evict(usedBefore: frame - FramesKeptUnused);
        scene = Scenes.Active;

        if (missing.Count > 0)
            MakeMissing();
    }

    /// <summary>The texture for a stroke of the prepared frame: on a page, or its own.</summary>
    public Raster Get(Picture picture, in Matrix3x2 matrix) => Nearest(rasters[picture], StepOf(matrix))!;

    public void Dispose()
    {
        Evict(usedBefore: long.MaxValue);
        while (spare.TryPop(out var page))
            page.Dispose();
    }

    // Sizes go in steps of √2 from the picture's own, with some slack upwards.
    static int StepOf(in Matrix3x2 m) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Log2(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22)) - 0.3f), -8, 8);

    /// <summary>The smallest texture that is large enough or, failing that, the largest.</summary>
    static Raster? Nearest(List<Raster> sizes, int step)
    {
        Raster? best = null;
        foreach (var size in sizes)
        {
            if (size.IsOrdered && (best is null || (best.Step < step ? size.Step > best.Step : size.Step >= step && size.Step < best.Step)))
                best = size;
        }
        return best;
    }

    void Want(Picture picture, int step)
    {
        if (!rasters.TryGetValue(picture, out var sizes))
            rasters[picture] = sizes = [];

        var nearest = Nearest(sizes, step);
        if (nearest is null || nearest.Step < step - 1)
        {
            // What outgrows its texture this fast is popping in, most likely to its own size.
            Order(Size(nearest is null ? step : Math.Max(step, 0)));
            return;
        }

        nearest.LastUsed = frame;
        if (nearest.Step == step || nearest.Step == step + 1)
            return;

        var exact = Size(step);
        (exact.WantedSince, exact.LastUsed) = (exact.LastUsed < frame - 1 ? frame : exact.WantedSince, frame);
        if (frame - exact.WantedSince >= FramesUntilSharp || nearest.WantedSince == frame)
            Order(exact);
        else
            IsSettling = true;

        Raster Size(int wanted)
        {
            foreach (var size in sizes)
            {
                if (size.Step == wanted)
                    return size;
            }
            sizes.Add(new(picture, wanted));
            return sizes[^1];
        }
    }

    void Order(Raster raster)
    {
        if (!raster.IsOrdered)
            missing.Add(raster);
        (raster.IsOrdered, raster.WantedSince, raster.LastUsed) = (true, frame, frame);
    }

    void MakeMissing()
    {
        var written = false;
        // A few at a time, so that the bitmaps of a whole scene are never held at once beside their textures.
        for (var from = 0; from < missing.Count; from += AtOnce)
        {
            var some = missing.GetRange(from, Math.Min(AtOnce, missing.Count - from));
            if (some is [var only])
                Rasterise(only);
            else
                Parallel.ForEach(some, Rasterise);

            foreach (var raster in some)
            {
                if (raster.Shares && Place(raster, raster.Image!.Width, raster.Image.Height))
                {
                    WriteToPage(raster);
                    written = true;
                }
                else if (gpu is not null && raster.Image!.ToTextureImage(gpu) is { } texture)
                {
                    raster.Image!.Dispose();
                    raster.Image = texture;
                }
            }
        }
        missing.Clear();
        foreach (var page in pages)
            page.Publish();

        // The uploads are only passed through; Skia's cache would keep them, up to its limit, long after.
        if (written && gpu is not null)
        {
            gpu.Flush();
            gpu.PurgeUnlockedResources(scratchResourcesOnly: true);
        }
    }

    void WriteToPage(Raster raster)
    {
        // Uploaded by hand: Skia would keep an upload of its own under the bitmap's name, which lingers once the bitmap goes.
        var bitmap = raster.Image!;
        var upload = gpu is null ? null : bitmap.ToTextureImage(gpu);
        raster.Page!.Write(upload ?? bitmap, raster.Cell);
        upload?.Dispose();
        bitmap.Dispose();
        raster.Image = null;
    }

    bool Place(Raster raster, int width, int height)
    {
        foreach (var page in pages)
        {
            if (page.TryPlace(width, height, out var cell))
            {
                (raster.Page, raster.Cell) = (page, cell);
                return true;
            }
        }

        var fresh = spare.TryPop(out var kept) ? kept : Page.Create(gpu);
        pages.Add(fresh);
        if (!fresh.TryPlace(width, height, out var first))
            return false;
        (raster.Page, raster.Cell) = (fresh, first);
        return true;
    }

    // What a new scene keeps of the last is copied onto pages of its own, so that the old pages, mostly the old scene's, go.
    void MoveToNewPages()
    {
        if (pages.Count == 0)
            return;

        var old = pages.ToArray();
        pages.Clear();
        foreach (var sizes in rasters.Values)
        {
            foreach (var raster in sizes)
            {
                if (raster.Page is not { } from)
                    continue;
                var cell = raster.Cell;
                if (Place(raster, cell.Width, cell.Height))
                    raster.Page.Copy(from, cell, raster.Cell);
            }
        }
        foreach (var page in pages)
            page.Publish();
        foreach (var page in old)
            Retire(page);
    }

    void Retire(Page page)
    {
        if (spare.Count < SparePages)
        {
            page.Reset();
            spare.Push(page);
        }
        else
            page.Dispose();
    }

    void Rasterise(Raster raster)
    {
        var size = raster.Picture.Size * (MathF.Pow(2, raster.Step / 2f) * zoom);
        var image = raster.Picture.Rasterise(Pixels(size.X), Pixels(size.Y));
        raster.Image = image;

        // A nine-patch needs the whole texture to itself.
        raster.Shares = raster.Picture.Slices is null && image.Width <= LongestShared && image.Height <= LongestShared && !IsSolidAtAnEdge(image);

        static int Pixels(float length) => Math.Clamp((int)MathF.Ceiling(length - 0.01f), 1, LongestSide);
    }

    /// <summary>
    /// Whether a quarter of one side is opaque: a background, or a tile that meets its neighbours, which would show a seam
    /// on a page, whose clear gutter fades every edge. A shape that only touches the edge here and there may share.
    /// </summary>
    static bool IsSolidAtAnEdge(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        var texels = pixmap.GetPixelSpan<uint>();
        var (width, height, stride) = (image.Width, image.Height, pixmap.RowBytes / 4);
        return Solid(texels, 0, 1, width) || Solid(texels, (height - 1) * stride, 1, width)
            || Solid(texels, 0, stride, height) || Solid(texels, width - 1, stride, height);

        static bool Solid(ReadOnlySpan<uint> texels, int from, int step, int count)
        {
            var opaque = 0;
            for (var i = 0; i < count; i++)
            {
                if (texels[from + i * step] >> 24 >= 0xE0)
                    opaque++;
            }
            return opaque * 4 >= count;
        }
    }

    void Evict(long usedBefore)
    {
        var freed = false;
        foreach (var (picture, sizes) in rasters)
        {
            for (var i = sizes.Count - 1; i >= 0; i--)
            {
                if (sizes[i].LastUsed >= usedBefore)
                    continue;
                freed |= sizes[i].IsOrdered;
                sizes[i].Image?.Dispose();
                sizes[i].Page?.Release(sizes[i].Cell);
                sizes.RemoveAt(i);
            }
            if (sizes.Count == 0)
                rasters.Remove(picture);
        }
        for (var i = pages.Count - 1; i >= 0; i--)
        {
            if (pages[i].IsEmpty)
            {
                Retire(pages[i]);
                pages.RemoveAt(i);
            }
        }
        if (freed)
            gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    /// <summary>A picture at one size: wanted, ordered, and then made, on a page or as a texture of its own.</summary>
    internal sealed class Raster(Picture picture, int step)
    {
        public Picture Picture => picture;
        public int Step => step;
        public bool IsOrdered { get; set; }
        public SKImage? Image { get; set; }
        public bool Shares { get; set; }
        public Page? Page { get; set; }

        /// <summary>Where on the page, in texels, without the gutter.</summary>
        public SKRectI Cell { get; set; }
        public long WantedSince { get; set; }
        public long LastUsed { get; set; } = long.MinValue;
    }
}
