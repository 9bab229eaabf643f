using System.Runtime.InteropServices;

namespace Plumtide.Desktop;

/// <summary>The few OpenGL calls that Skia makes no room for, looked up once the window's context is current.</summary>
static unsafe class Gl
{
    public const uint Rgba8 = 0x8058;
    const uint Renderer = 0x1F01, Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    const uint ColorAttachment = 0x8CE0, DepthStencilAttachment = 0x821A, DepthStencil = 0x88F0, Complete = 0x8CD5;
    const uint ColorBufferBit = 0x4000, Nearest = 0x2600;

    // Words in the renderer's name of the drivers that draw on the processor.
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software", "swrast", "swiftshader", "gdi generic", "basic render"];

    static readonly delegate* unmanaged<uint, byte*> getString = (delegate* unmanaged<uint, byte*>)Sdl.GlFunction("glGetString");
    static readonly delegate* unmanaged<int, uint*, void> genFramebuffers = (delegate* unmanaged<int, uint*, void>)Sdl.GlFunction("glGenFramebuffers");
    static readonly delegate* unmanaged<int, uint*, void> deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Sdl.GlFunction("glDeleteFramebuffers");
    static readonly delegate* unmanaged<uint, uint, void> bindFramebuffer = (delegate* unmanaged<uint, uint, void>)Sdl.GlFunction("glBindFramebuffer");
    static readonly delegate* unmanaged<uint, uint> checkFramebufferStatus = (delegate* unmanaged<uint, uint>)Sdl.GlFunction("glCheckFramebufferStatus");
    static readonly delegate* unmanaged<int, uint*, void> genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Sdl.GlFunction("glGenRenderbuffers");
    static readonly delegate* unmanaged<int, uint*, void> deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Sdl.GlFunction("glDeleteRenderbuffers");
    static readonly delegate* unmanaged<uint, uint, void> bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Sdl.GlFunction("glBindRenderbuffer");
    static readonly delegate* unmanaged<uint, uint, int, int, void> renderbufferStorage =
        (delegate* unmanaged<uint, uint, int, int, void>)Sdl.GlFunction("glRenderbufferStorage");
    static readonly delegate* unmanaged<uint, uint, uint, uint, void> framebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Sdl.GlFunction("glFramebufferRenderbuffer");
    static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Sdl.GlFunction("glBlitFramebuffer");

    /// <summary>Whether the driver draws on the processor rather than on a graphics card.</summary>
    public static bool IsSoftware()
    {
        var name = Marshal.PtrToStringUTF8((nint)getString(Renderer)) ?? "";
        return SoftwareRenderers.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>A framebuffer of colour, depth and stencil; 0 if the driver cannot make one.</summary>
    public static (uint Framebuffer, uint Colour, uint Stencil) CreateFramebuffer(int width, int height)
    {
        if (genFramebuffers is null || blitFramebuffer is null)
            return default;
        uint framebuffer, colour, stencil;
        genFramebuffers(1, &framebuffer);
        genRenderbuffers(1, &colour);
        genRenderbuffers(1, &stencil);
        bindRenderbuffer(Renderbuffer, colour);
        renderbufferStorage(Renderbuffer, Rgba8, width, height);
        bindRenderbuffer(Renderbuffer, stencil);
        renderbufferStorage(Renderbuffer, DepthStencil, width, height);
        bindFramebuffer(Framebuffer, framebuffer);
        framebufferRenderbuffer(Framebuffer, ColorAttachment, Renderbuffer, colour);
        framebufferRenderbuffer(Framebuffer, DepthStencilAttachment, Renderbuffer, stencil);
        var complete = checkFramebufferStatus(Framebuffer) == Complete;
        bindFramebuffer(Framebuffer, 0);
        if (complete)
            return (framebuffer, colour, stencil);
        DeleteFramebuffer((framebuffer, colour, stencil));
        return default;
    }

    public static void DeleteFramebuffer((uint Framebuffer, uint Colour, uint Stencil) made)
    {
        deleteFramebuffers(1, &made.Framebuffer);
        deleteRenderbuffers(1, &made.Colour);
        deleteRenderbuffers(1, &made.Stencil);
    }

    /// <summary>Copies a framebuffer, pixel for pixel, to the window's.</summary>
    public static void CopyToWindow(uint framebuffer, int width, int height)
    {
        bindFramebuffer(ReadFramebuffer, framebuffer);
        bindFramebuffer(DrawFramebuffer, 0);
        blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        bindFramebuffer(Framebuffer, 0);
    }
}
