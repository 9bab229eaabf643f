using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plumtide.Desktop;

/// <summary>
/// Where Skia paints the window's frames. With a graphics card it paints every frame whole, on the window's OpenGL context,
/// straight into the back buffer, which is swapped. A driver that draws on the processor shades every pixel of Skia's
/// general drawing programs slowly, on several threads: there Skia paints on the processor itself, into a picture that is
/// kept between frames, where only what changed is painted again, and only that is shown. On X the server copies it onto the
/// window itself, which then needs no OpenGL context where the server has no way to a card. Elsewhere it is handed to the
/// driver: Mesa's drivers on X can show a part of the back buffer, which then keeps the frame too; other drivers are given
/// the whole, which is swapped.
/// </summary>
sealed unsafe class BackBuffer : IDisposable
{
    // The stage keeps the textures it uses; Skia need only keep its scratch layers and glyphs.
    const long SkiaCacheBytes = 32 << 20;

    GRBackendRenderTarget? target;
    SKSurface? surface;
    SKBitmap? pixels;
    readonly List<SKSurface> alongside = [];
    readonly List<SKCanvas> alongsideCanvases = [];
    (int Width, int Height) kept;
    (uint Framebuffer, uint Texture) texture;
    readonly XPixels? onWindow;
    readonly Glx? parts;
    bool painted;
    readonly delegate* unmanaged<nuint, int> trim = OperatingSystem.IsLinux() ? FindTrim() : null;
    Scene? shown;

    /// <param name="onWindow">Where the window has no OpenGL context, the window's own pixels; otherwise the context is asked.</param>
    public BackBuffer(XPixels? onWindow = null)
    {
        if ((this.onWindow = onWindow) is not null || Gl.IsSoftware() && (this.onWindow = XPixels.Find()) is not null)
            return;
        if (Gl.IsSoftware() && Gl.CreatePixelFramebuffer(1, 1) is { Framebuffer: not 0 } probe)
        {
            Gl.DeletePixelFramebuffer(probe);
            parts = Glx.Find();
            return;
        }
        Gpu = GRContext.CreateGl(GRGlInterface.Create()) ?? throw new NoDisplayException();
        Gpu.SetResourceCacheLimit(SkiaCacheBytes);
    }

    /// <summary>Skia's context on the graphics card; null where frames are painted on the processor.</summary>
    public GRContext? Gpu { get; }

    /// <summary>Whether frames are painted on a picture of their own, which keeps each until the next.</summary>
    public bool KeepsFrame => Gpu is null;

    /// <summary>On the processor, more canvases on the same pixels, for painting bands of a frame side by side.</summary>
    public IReadOnlyList<SKCanvas> Alongside => alongsideCanvases;

    // Half the processor's cores, up to eight: the window's own threads and the sound's want the rest.
    static int Bands => Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    /// <summary>Whether the canvas that <see cref="Begin"/> gave still holds the last frame painted on it.</summary>
    public bool Holds => KeepsFrame && painted;

    /// <summary>The canvas for this frame.</summary>
    public SKCanvas Begin(Vec2 size)
    {
        var (width, height) = ((int)size.X, (int)size.Y);
        if (Gpu is null)
        {
            if (surface is null || kept != (width, height))
            {
                Release();
                var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
                nint address;
                if (onWindow is not null)
                {
                    onWindow.Resize(width, height);
                    address = onWindow.Address;
                }
                else
                {
                    pixels = new SKBitmap(info);
                    address = pixels.GetPixels();
                    texture = Gl.CreatePixelFramebuffer(width, height);
                }
                surface = SKSurface.Create(info, address, info.RowBytes);
                Blit.Know(surface);
                for (var band = 1; band < Bands; band++)
                {
                    alongside.Add(SKSurface.Create(info, address, info.RowBytes));
                    alongsideCanvases.Add(Blit.Know(alongside[^1]));
                }
                kept = (width, height);
            }
            return surface!.Canvas;
        }

        // MonoGame touches the GL state between our frames.
        Gpu.ResetContext();
        if (target is null || target.Width != width || target.Height != height)
        {
            Release();
            target = new(width, height, sampleCount: 0, stencilBits: 8, new GRGlFramebufferInfo(0, Gl.Rgba8));
            surface = SKSurface.Create(Gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface!.Canvas;
    }

    /// <summary>
    /// Makes the surfaces for the first frame and, on a graphics card, draws one of each kind of thing that the stage draws,
    /// and shows none of it: a software driver compiles each kind on its first use, and the game is still booting on another
    /// thread while the window waits.
    /// </summary>
    public void Warm(Vec2 size)
    {
        var canvas = Begin(size);
        if (Gpu is null)
            return;
        using var bitmap = new SKBitmap(16, 16);
        bitmap.Erase(SKColors.White);
        using var raster = SKImage.FromBitmap(bitmap);
        using var image = raster.ToTextureImage(Gpu) ?? raster;
        using var plain = new SKPaint();
        using var smooth = new SKPaint { IsAntialias = true };
        using var tinted = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Red, SKBlendMode.Modulate) };
        using var font = new SKFont(SKTypeface.Default, 24);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);

        // The stage's runs of pictures on a shared page: textured triangles tinted by their colours, on a page made by copying.
        using var page = SKSurface.Create(Gpu, budgeted: false, new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        page.Canvas.Clear(SKColors.Transparent);
        page.Canvas.DrawImage(image, 2, 2, new SKSamplingOptions(SKFilterMode.Nearest));
        using var pageImage = page.Snapshot();
        page.Canvas.DrawImage(pageImage, SKRect.Create(2, 2, 16, 16), SKRect.Create(24, 2, 16, 16), new SKSamplingOptions(SKFilterMode.Nearest));
        using var texels = pageImage.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
        using var shaded = new SKPaint { Shader = texels };
        SKPoint[] corners = [new(160, 0), new(192, 0), new(192, 32), new(160, 32)];
        SKPoint[] texture = [new(1, 1), new(19, 1), new(19, 19), new(1, 19)];
        SKColor[] tints = [SKColors.Red, SKColors.Red, SKColors.Red, SKColors.Red];
        canvas.DrawVertices(SKVertexMode.Triangles, corners, texture, tints, SKBlendMode.Modulate, [0, 1, 2, 0, 2, 3], shaded);

        canvas.Save();
        canvas.DrawImage(image, SKRect.Create(0, 0, 32, 32), sampling, plain);
        canvas.DrawImage(image, SKRect.Create(40, 0, 32, 32), sampling, tinted);
        canvas.RotateDegrees(10);
        canvas.DrawImage(image, SKRect.Create(80, 0, 32, 32), sampling, smooth);
        canvas.DrawRoundRect(SKRect.Create(120, 0, 32, 32), 8, 8, smooth);
        canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(0, 40, 200, 40), 8), antialias: true);
        canvas.SaveLayer(smooth);
        canvas.DrawText("Plumtide 123", 0, 70, SKTextAlign.Left, font, smooth);
        canvas.Restore();
        canvas.Restore();
        canvas.Clear(SKColors.Transparent);
        Gpu.Flush();
        painted = false;
    }

    /// <summary>Sends the frame to the driver and, unless nothing in it was painted, shows the parts painted, or all of it.</summary>
    public void End(nint window, IReadOnlyList<SKRectI>? painting, bool all)
    {
        painted = true;
        if (Gpu is null)
            Show(window, painting, all);
        else
        {
            Gpu.Flush();
            if (painting is not null)
                Sdl.Present(window);
        }
        if (shown == Scenes.Active)
            return;

        // The last scene's textures have just been let go. The heap keeps their pages unless told to give back what is free.
        shown = Scenes.Active;
        Gpu?.PurgeUnlockedResources(scratchResourcesOnly: false);
        if (trim is not null)
            trim(0);
    }

    void Show(nint window, IReadOnlyList<SKRectI>? painting, bool all)
    {
        if (painting is null)
            return;
        var whole = new SKRectI(0, 0, kept.Width, kept.Height);

        // Counted through rather than enumerated: an enumerator of either kind of list was an object every frame.
        IReadOnlyList<SKRectI> shows = all ? [whole] : painting;
        if (onWindow is not null)
        {
            for (var i = 0; i < shows.Count; i++)
                onWindow.Put(shows[i]);
            onWindow.Flush();
            return;
        }

        var (height, address) = (pixels!.Height, pixels.GetPixels());
        for (var i = 0; i < shows.Count; i++)
            Gl.Upload(texture.Texture, address, pixels.Width, shows[i]);

        // Without a copy of parts the back buffer is swapped away, so the whole picture goes onto each new one.
        if (parts is null)
        {
            Gl.CopyToWindow(texture.Framebuffer, height, whole);
            Sdl.Present(window);
            return;
        }
        for (var i = 0; i < shows.Count; i++)
        {
            var part = shows[i];
            Gl.CopyToWindow(texture.Framebuffer, height, part);
            parts.Copy(part.Left, height - part.Bottom, part.Width, part.Height);
        }
    }

    public void Dispose()
    {
        Release();
        onWindow?.Dispose();
        Gpu?.Dispose();
    }

    void Release()
    {
        surface?.Dispose();
        alongside.ForEach(band => band.Dispose());
        alongside.Clear();
        alongsideCanvases.Clear();
        target?.Dispose();
        pixels?.Dispose();
        if (texture.Framebuffer != 0)
            Gl.DeletePixelFramebuffer(texture);
        (surface, target, pixels, texture, kept, painted) = (null, null, null, default, default, false);
    }

    // glibc's; other C libraries may have none.
    static delegate* unmanaged<nuint, int> FindTrim() =>
        NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim)
            ? (delegate* unmanaged<nuint, int>)trim
            : null;
}

sealed class NoDisplayException(Exception? cause = null)
    : Exception("Cannot open a window: there is no display, or it has no OpenGL.", cause);
