/*
 * Keeps a picture painted in memory on a texture and puts it on the window by a framebuffer copy.
 * CreatePixelFramebuffer makes the pair, Upload writes changed rectangles into the texture,
 * CopyToWindow copies rectangles from the framebuffer to the back buffer, and
 * DeletePixelFramebuffer frees both. IsSoftware stands apart and only reads the driver's name. The
 * function pointers are looked up once for the process, so a context must be current before the
 * class is first used, and at each call.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plumtide.Desktop;

/// <summary>The few OpenGL calls that Skia makes no room for, looked up once the window's context is current.</summary>
static unsafe class Gl
{
    public const uint Rgba8 = 0x8058;
    const uint Renderer = 0x1F01, Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    const uint ColorAttachment = 0x8CE0, Complete = 0x8CD5;
    const uint ColorBufferBit = 0x4000, Nearest = 0x2600;
    const uint Texture2D = 0x0DE1, Bgra = 0x80E1, UnsignedByte = 0x1401, MinFilter = 0x2801, MagFilter = 0x2800;
    const uint UnpackRowLength = 0x0CF2, UnpackSkipRows = 0x0CF3, UnpackSkipPixels = 0x0CF4, UnpackAlignment = 0x0CF5;
    const uint PixelUnpackBuffer = 0x88EC, ScissorTest = 0x0C11;

    // Words in the renderer's name of the drivers that draw on the processor.
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software", "swrast", "swiftshader", "gdi generic", "basic render"];

    /// <summary>
    /// A function that the driver lacks stays a null pointer here, so it has to be tested before a
    /// call. With no convention named, unmanaged means the platform's default, which OpenGL's
    /// functions follow.
    /// </summary>
    static readonly delegate* unmanaged<uint, byte*> getString = (delegate* unmanaged<uint, byte*>)Sdl.GlFunction("glGetString");
    static readonly delegate* unmanaged<int, uint*, void> genFramebuffers = (delegate* unmanaged<int, uint*, void>)Sdl.GlFunction("glGenFramebuffers");
    static readonly delegate* unmanaged<int, uint*, void> deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Sdl.GlFunction("glDeleteFramebuffers");
    static readonly delegate* unmanaged<uint, uint, void> bindFramebuffer = (delegate* unmanaged<uint, uint, void>)Sdl.GlFunction("glBindFramebuffer");
    static readonly delegate* unmanaged<uint, uint> checkFramebufferStatus = (delegate* unmanaged<uint, uint>)Sdl.GlFunction("glCheckFramebufferStatus");
    static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Sdl.GlFunction("glBlitFramebuffer");

    static readonly delegate* unmanaged<int, uint*, void> genTextures = (delegate* unmanaged<int, uint*, void>)Sdl.GlFunction("glGenTextures");
    static readonly delegate* unmanaged<int, uint*, void> deleteTextures = (delegate* unmanaged<int, uint*, void>)Sdl.GlFunction("glDeleteTextures");
    static readonly delegate* unmanaged<uint, uint, void> bindTexture = (delegate* unmanaged<uint, uint, void>)Sdl.GlFunction("glBindTexture");
    static readonly delegate* unmanaged<uint, uint, int, void> texParameteri = (delegate* unmanaged<uint, uint, int, void>)Sdl.GlFunction("glTexParameteri");
    static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Sdl.GlFunction("glTexImage2D");
    static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Sdl.GlFunction("glTexSubImage2D");
    static readonly delegate* unmanaged<uint, int, void> pixelStorei = (delegate* unmanaged<uint, int, void>)Sdl.GlFunction("glPixelStorei");
    static readonly delegate* unmanaged<uint, uint, void> bindBuffer = (delegate* unmanaged<uint, uint, void>)Sdl.GlFunction("glBindBuffer");
    static readonly delegate* unmanaged<uint, void> disable = (delegate* unmanaged<uint, void>)Sdl.GlFunction("glDisable");
    static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> framebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Sdl.GlFunction("glFramebufferTexture2D");

    /// <summary>Whether the driver draws on the processor rather than on a graphics card.</summary>
    public static bool IsSoftware()
    {
        // Without a name the text is empty, no word matches, and the driver counts as a graphics
        // card. Case is ignored: "GDI Generic" matches "gdi generic".
        var name = Marshal.PtrToStringUTF8((nint)getString(Renderer)) ?? "";
        return SoftwareRenderers.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// A texture of pixels in Skia's own order on this processor, blue first, behind a framebuffer that can be copied from;
    /// 0 if the driver cannot make one.
    /// </summary>
    public static (uint Framebuffer, uint Texture) CreatePixelFramebuffer(int width, int height)
    {
        // Also asks for what only Upload and CopyToWindow call, so that a pair is not made where
        // it could not be filled or shown. Nothing exists yet to be deleted.
        if (genFramebuffers is null || blitFramebuffer is null || framebufferTexture2D is null || texSubImage2D is null || pixelStorei is null)
            return default;
        uint framebuffer, texture;
        genTextures(1, &texture);
        bindTexture(Texture2D, texture);
        // The default filter expects mipmaps; this one lets level 0 alone make a complete texture.
        texParameteri(Texture2D, MinFilter, (int)Nearest);
        texParameteri(Texture2D, MagFilter, (int)Nearest);
        // Null only reserves the storage: its content is undefined until Upload has written it.
        texImage2D(Texture2D, 0, (int)Rgba8, width, height, 0, Bgra, UnsignedByte, null);
        genFramebuffers(1, &framebuffer);
        bindFramebuffer(Framebuffer, framebuffer);
        framebufferTexture2D(Framebuffer, ColorAttachment, Texture2D, texture, 0);
        var complete = checkFramebufferStatus(Framebuffer) == Complete;
        // The status is asked while the framebuffer is bound; 0 then gives drawing back to the
        // window's own.
        bindFramebuffer(Framebuffer, 0);
        bindTexture(Texture2D, 0);
        if (complete)
            return (framebuffer, texture);
        DeletePixelFramebuffer((framebuffer, texture));
        return default;
    }

    public static void DeletePixelFramebuffer((uint Framebuffer, uint Texture) made)
    {
        // The framebuffer goes first, as a texture still attached to one may keep its storage
        // after its name is deleted.
        deleteFramebuffers(1, &made.Framebuffer);
        deleteTextures(1, &made.Texture);
    }

    /// <summary>Writes a rectangle of a picture, kept top row first in Skia's order, into the same place of the texture.</summary>
    public static void Upload(uint texture, nint pixels, int width, SKRectI part)
    {
        // What MonoGame left bound would change what is read.
        if (bindBuffer is not null)
            bindBuffer(PixelUnpackBuffer, 0);
        bindTexture(Texture2D, texture);
        pixelStorei(UnpackAlignment, 4);
        // The pointer is to the whole picture's first pixel, so the row length is the picture's
        // width, not the part's. With a width of 1280, a part at left 100, top 50 starts 50 * 1280
        // + 100 = 64,100 pixels in, or 256,400 bytes.
        pixelStorei(UnpackRowLength, width);
        pixelStorei(UnpackSkipPixels, part.Left);
        pixelStorei(UnpackSkipRows, part.Top);
        texSubImage2D(Texture2D, 0, part.Left, part.Top, part.Width, part.Height, Bgra, UnsignedByte, (void*)pixels);
        // These settings belong to the context and would shift whatever is uploaded next by other
        // code; 0 is their default.
        pixelStorei(UnpackRowLength, 0);
        pixelStorei(UnpackSkipPixels, 0);
        pixelStorei(UnpackSkipRows, 0);
        bindTexture(Texture2D, 0);
    }

    /// <summary>Copies a rectangle of a framebuffer kept top row first upright onto the window's back buffer, whose first row is its lowest.</summary>
    public static void CopyToWindow(uint framebuffer, int height, SKRectI part)
    {
        // The scissor would clip the copy, and it stays off afterwards.
        disable(ScissorTest);
        bindFramebuffer(ReadFramebuffer, framebuffer);
        bindFramebuffer(DrawFramebuffer, 0);
        // Top and bottom change places to turn the rows over: at height 720, rows 100 to 150 land
        // on 620 down to 570. The height must be the back buffer's, or the part lands too high or
        // too low.
        blitFramebuffer(part.Left, part.Top, part.Right, part.Bottom, part.Left, height - part.Top, part.Right, height - part.Bottom, ColorBufferBit, Nearest);
        bindFramebuffer(Framebuffer, 0);
    }
}
