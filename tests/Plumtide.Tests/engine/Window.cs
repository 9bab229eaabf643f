using SkiaSharp;

namespace Plumtide.Tests;

/// <summary>One stage that paints frame after frame onto one surface, as the window's does.</summary>
sealed class Window : IDisposable
{
    readonly Stage stage = new();

    public Stage Stage => stage;

    public SKSurface Surface { get; } = SKSurface.Create(new SKImageInfo(1920, 1080));

    /// <summary>With <paramref name="keeps"/>, only what changed since the last frame is painted, as on a software driver.</summary>
    public void Paint(bool keeps = false)
    {
        stage.Record();
        stage.Paint(Surface.Canvas, (1920, 1080), keeps);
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
        Surface.Dispose();
    }
}
