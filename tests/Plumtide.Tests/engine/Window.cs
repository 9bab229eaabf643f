using SkiaSharp;

namespace Plumtide.Tests;

/// <summary>One stage that paints frame after frame onto one surface, as the window's does.</summary>
sealed class Window : IDisposable
{
    readonly Stage stage = new() { OneByOne = true };

    public Stage Stage => stage;

    readonly List<SKSurface> alongside = [];

    public Window()
    {
        // Bands of a large change are painted side by side, as in the window, on more canvases of the same pixels.
        using var pixels = Surface.PeekPixels();
        Blit.Know(Surface);
        for (var band = 0; band < 3; band++)
        {
            alongside.Add(SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes));
            Blit.Know(alongside[^1]);
        }
    }

    public SKSurface Surface { get; } = SKSurface.Create(new SKImageInfo(1920, 1080));

    /// <summary>With <paramref name="keeps"/>, only what changed since the last frame is painted, as on a software driver.</summary>
    public void Paint(bool keeps = false)
    {
        stage.Record();
        stage.Paint(Surface.Canvas, (1920, 1080), keeps, [.. alongside.Select(band => band.Canvas)]);
    }

    public IReadOnlyList<SKRectI> Painted => stage.Painted;

    public SKColor[] PixelsAt(params (int X, int Y)[] points)
    {
        using var image = Surface.Snapshot();
        using var pixels = image.PeekPixels();
        return [.. points.Select(point => pixels.GetPixelColor(point.X, point.Y))];
    }

    public void Dispose()
    {
        stage.Dispose();
        alongside.ForEach(band => band.Dispose());
        Surface.Dispose();
    }
}
