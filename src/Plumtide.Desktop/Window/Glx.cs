using System.Runtime.InteropServices;

namespace Plumtide.Desktop;

/// <summary>
/// Mesa's copy of a part of the back buffer to an X window. The back buffer is then never swapped, so it keeps the last frame,
/// and a frame that changed a little costs a little to show.
/// </summary>
sealed unsafe class Glx
{
    readonly nint display;
    readonly delegate* unmanaged<nint> currentDrawable;
    readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer;

    Glx(nint display, delegate* unmanaged<nint> currentDrawable, delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer)
    {
        this.display = display;
        this.currentDrawable = currentDrawable;
        this.copySubBuffer = copySubBuffer;
    }

    /// <summary>Null unless the window's context is GLX's and its driver can copy parts.</summary>
    public static Glx? Find()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var getDisplay)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var getDrawable)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var queryExtensions)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var getProcAddress)
            || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var defaultScreen))
            return null;

        var display = ((delegate* unmanaged<nint>)getDisplay)();
        if (display == 0 || ((delegate* unmanaged<nint>)getDrawable)() == 0)
            return null;
        var screen = ((delegate* unmanaged<nint, int>)defaultScreen)(display);
        var extensions = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)queryExtensions)(display, screen)) ?? "";
        if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer"))
            return null;

        fixed (byte* name = "glXCopySubBufferMESA\0"u8)
        {
            var copy = ((delegate* unmanaged<byte*, nint>)getProcAddress)(name);
            return copy == 0 ? null
                : new(display, (delegate* unmanaged<nint>)getDrawable, (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy);
        }
    }

    /// <summary>Shows a rectangle of the back buffer, in pixels from the window's lower left.</summary>
    public void Copy(int x, int y, int width, int height) => copySubBuffer(display, currentDrawable(), x, y, width, height);
}
