using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plumtide.Desktop;

/// <summary>Skia on the window's OpenGL context, drawing straight into its back buffer.</summary>
sealed unsafe class BackBuffer : IDisposable
{
    const uint Rgba8 = 0x8058;

    // The stage keeps the textures it uses; Skia need only keep its scratch layers and glyphs.
    const long SkiaCacheBytes = 32 << 20;

    GRBackendRenderTarget? target;
    SKSurface? surface;
    readonly delegate* unmanaged<nuint, int> trim = OperatingSystem.IsLinux() ? FindTrim() : null;
    Scene? shown;

    public BackBuffer() => Gpu.SetResourceCacheLimit(SkiaCacheBytes);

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

    public void End()
    {
        Gpu.Flush();
        if (shown == Scenes.Active)
            return;

        // The last scene's textures have just been let go. A software driver keeps them in the heap, which keeps its pages
        // unless told to give back what is free.
        shown = Scenes.Active;
        Gpu.PurgeUnlockedResources(scratchResourcesOnly: false);
        if (trim is not null)
            trim(0);
    }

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

    // glibc's; other C libraries may have none.
    static delegate* unmanaged<nuint, int> FindTrim() =>
        NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim)
            ? (delegate* unmanaged<nuint, int>)trim
            : null;
}

sealed class NoDisplayException(Exception? cause = null)
    : Exception("Cannot open a window: there is no display, or it has no OpenGL.", cause);
