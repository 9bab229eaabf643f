using SkiaSharp;

namespace Ludra;

/// <summary>Pictures as textures, which draw about seven times faster than their vectors.</summary>
sealed class RasterCache(GRContext? gpu) : IDisposable
{
    const int LongestSide = 4096;
    const int FramesKeptUnused = 180;

    readonly Dictionary<(Picture Picture, int Step), Raster> rasters = [];
    Scene? scene;
    long frame;

    /// <summary>A picture shown at <paramref name="scale"/> times its size on a screen that is itself zoomed.</summary>
    public SKImage Get(Picture picture, float scale, float zoom)
    {
        // Sizes go in steps of √2 from the picture's own, with some slack upwards, so that a pulse or a pop reuses few textures.
        var step = Math.Clamp((int)MathF.Ceiling(2 * MathF.Log2(scale) - 0.3f), -8, 8);
        if (!rasters.TryGetValue((picture, step), out var raster) && !rasters.TryGetValue((picture, step + 1), out raster))
            rasters[(picture, step)] = raster = new(Rasterise(picture, MathF.Pow(2, step / 2f) * zoom));
        raster.LastUsed = frame;
        return raster.Image;
    }

    /// <summary>Lets go of what has not been shown for a while, or not since the scene changed.</summary>
    public void EndFrame()
    {
        if (scene != Scenes.Active)
            Evict(usedBefore: frame);
        else if (frame % 60 == 0)
            Evict(usedBefore: frame - FramesKeptUnused);
        scene = Scenes.Active;
        frame++;
    }

    public void Clear() => Evict(usedBefore: long.MaxValue);
    public void Dispose() => Clear();

    void Evict(long usedBefore)
    {
        var count = rasters.Count;
        foreach (var (key, raster) in rasters)
        {
            if (raster.LastUsed < usedBefore && rasters.Remove(key))
                raster.Image.Dispose();
        }
        if (rasters.Count < count)
            gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    SKImage Rasterise(Picture picture, float scale)
    {
        var image = picture.Rasterise(Pixels(picture.Size.X), Pixels(picture.Size.Y));
        if (gpu is null || image.ToTextureImage(gpu) is not { } texture)
            return image;

        image.Dispose();
        return texture;

        int Pixels(float length) => Math.Clamp((int)MathF.Ceiling(length * scale - 0.01f), 1, LongestSide);
    }

    sealed class Raster(SKImage image)
    {
        public SKImage Image => image;
        public long LastUsed { get; set; }
    }
}
