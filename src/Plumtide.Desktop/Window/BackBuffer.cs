using SkiaSharp;

namespace Plumtide.Desktop;

/// <summary>Skia on the window's OpenGL context, drawing straight into its back buffer.</summary>
sealed class BackBuffer : IDisposable
{
    const uint Rgba8 = 0x8058;

    GRBackendRenderTarget? target;
    SKSurface? surface;

    public GRContext Gpu { get; } = GRContext.CreateGl(GRGlInterface.Create()) ?? throw new NoDisplayException();

    /// <summary>The canvas for this frame.</summary>
    public SKCanvas Begin(Vec2 size)
    {
        // MonoGame touches the GL state between our frames.
        Gpu.ResetContext();
        if (target is null || new Vec2(target.Width, target.Height) != size)
        {
            Release();
            target = new((int)size.X, (int)size.Y, sampleCount: 0, stencilBits: 8, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(Gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface!.Canvas;
    }

    public void End() => Gpu.Flush();

    public void Dispose()
    {
        Release();
        Gpu.Dispose();
    }

    void Release()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}

sealed class NoDisplayException(Exception? cause = null)
    : Exception("Cannot open a window: there is no display, or it has no OpenGL.", cause);
