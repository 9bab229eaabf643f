using System.Numerics;
using SkiaSharp;

namespace Ludra;

/// <summary>Pictures as textures, which draw about seven times faster than their vectors.</summary>
sealed class RasterCache(GRContext? gpu) : IDisposable
{
    const int LongestSide = 4096;
    const int FramesKeptUnused = 600;
    const int AtOnce = 8;

    // A size that is only passed through, by a pop or a pulse, makes do with the nearest texture there is.
    const int FramesUntilSharp = 10;

    readonly Dictionary<Picture, List<Raster>> rasters = [];
    readonly List<Raster> missing = [];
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
            Evict(usedBefore: frame);
        else if (frame % 60 == 0)
            Evict(usedBefore: frame - FramesKeptUnused);
        scene = Scenes.Active;

        if (missing.Count > 0)
            MakeMissing();
    }

    /// <summary>The texture for a stroke of the prepared frame.</summary>
    public SKImage Get(Picture picture, in Matrix3x2 matrix) => Nearest(rasters[picture], StepOf(matrix))!.Image!;

    public void Dispose() => Evict(usedBefore: long.MaxValue);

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
                if (gpu is not null && raster.Image!.ToTextureImage(gpu) is { } texture)
                {
                    raster.Image!.Dispose();
                    raster.Image = texture;
                }
            }
        }
        missing.Clear();
    }

    void Rasterise(Raster raster)
    {
        var size = raster.Picture.Size * (MathF.Pow(2, raster.Step / 2f) * zoom);
        raster.Image = raster.Picture.Rasterise(Pixels(size.X), Pixels(size.Y));

        static int Pixels(float length) => Math.Clamp((int)MathF.Ceiling(length - 0.01f), 1, LongestSide);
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
                sizes.RemoveAt(i);
            }
            if (sizes.Count == 0)
                rasters.Remove(picture);
        }
        if (freed)
            gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    /// <summary>A picture at one size: wanted, ordered, and then made.</summary>
    sealed class Raster(Picture picture, int step)
    {
        public Picture Picture => picture;
        public int Step => step;
        public bool IsOrdered { get; set; }
        public SKImage? Image { get; set; }
        public long WantedSince { get; set; }
        public long LastUsed { get; set; } = long.MinValue;
    }
}
