using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plumtide.Desktop;

/// <summary>
/// A picture that the X server copies straight onto the window, for frames painted on the processor, so that the driver and
/// its threads have nothing to do. Where the server can map our memory, Skia paints into memory that both share; elsewhere
/// the parts that changed are sent to it.
/// </summary>
sealed unsafe class XPixels : IDisposable
{
    const int ZPixmap = 2, LsbFirst = 0, TrueColor = 4, DirectColor = 5, Bits = 32;
    const int IpcPrivate = 0, IpcCreate = 0x200, OwnerOnly = 0x180, IpcRemove = 0;

    // Xlib's structs as laid out on a 64-bit system: an image, a shared segment, a window's attributes and a visual.
    const int ImageBytes = 136, SegmentBytes = 32, AttributesBytes = 136;
    const int ImageData = 16, ImageSegment = 80, SegmentId = 8, SegmentAddress = 16;
    const int AttributesDepth = 20, AttributesVisual = 24, VisualClass = 16, VisualMasks = 24;

    static bool failed;

    readonly nint display, window, gc;
    readonly int depth;
    readonly bool canShare;
    byte* image;
    byte* segment;
    void* own;

    XPixels(nint display, nint window, int depth, bool canShare)
    {
        (this.display, this.window, this.depth, this.canShare) = (display, window, depth, canShare);
        gc = X.CreateGC(display, window, 0, null);
    }

    /// <summary>Whether the server reads the picture from memory that it shares with us.</summary>
    public bool Shares => segment is not null;

    /// <summary>The picture's pixels, top row first, four bytes each in Skia's order on this processor.</summary>
    public nint Address => *(nint*)(image + ImageData);

    /// <summary>Null unless the current OpenGL context draws to an X window whose pixels are laid out as Skia's.</summary>
    public static XPixels? Find()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var getDisplay)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var getDrawable))
            return null;
        return On(((delegate* unmanaged<nint>)getDisplay)(), ((delegate* unmanaged<nint>)getDrawable)());
    }

    /// <summary>Null unless the X window's pixels are laid out as Skia's.</summary>
    public static XPixels? On(nint display, nint window)
    {
        if (!OperatingSystem.IsLinux() || !BitConverter.IsLittleEndian || !X.Loaded
            || display == 0 || window == 0 || X.ImageByteOrder(display) != LsbFirst || DepthOf(display, window) is not { } depth)
            return null;
        return new(display, window, depth, Shm.Loaded && Shm.QueryExtension(display) != 0);
    }

    /// <summary>
    /// Whether the server offers OpenGL but no way for a client to draw on a graphics card, as a virtual display does: an OpenGL
    /// driver there would draw on the processor too.
    /// </summary>
    public static bool OffersOnlySoftwareGl(nint display) =>
        X.Loaded && Has(display, "GLX"u8) && !Has(display, "DRI3"u8) && !Has(display, "DRI2"u8) && !Has(display, "NV-GLX"u8);

    static bool Has(nint display, ReadOnlySpan<byte> extension)
    {
        Span<byte> name = stackalloc byte[extension.Length + 1];
        extension.CopyTo(name);
        int major, firstEvent, firstError;
        fixed (byte* pointer = name)
            return X.QueryExtension(display, pointer, &major, &firstEvent, &firstError) != 0;
    }

    // The depth of a window whose visual keeps red, green and blue in the bytes where Skia keeps them, in pixels of four bytes.
    // SDL gives a window of direct colour a colour map that changes nothing, as the driver's own pictures need.
    static int? DepthOf(nint display, nint window)
    {
        var attributes = stackalloc byte[AttributesBytes];
        var before = Expect(display);
        if (X.GetWindowAttributes(display, window, attributes) == 0 | Failed(display, before))
            return null;
        var depth = *(int*)(attributes + AttributesDepth);
        var visual = *(byte**)(attributes + AttributesVisual);
        var masks = (nuint*)(visual + VisualMasks);
        if (depth is not (24 or 32) || visual is null || *(int*)(visual + VisualClass) is not (TrueColor or DirectColor)
            || (masks[0], masks[1], masks[2]) != (0xff0000, 0xff00, 0xff))
            return null;

        // Depth, bits a pixel and padding, for each depth that the server's pictures may have.
        int count;
        var formats = (int*)X.ListPixmapFormats(display, &count);
        if (formats is null)
            return null;
        var fits = false;
        for (var at = 0; at < count; at++)
            fits |= formats[3 * at] == depth && formats[3 * at + 1] == Bits;
        X.Free(formats);
        return fits ? depth : null;
    }

    /// <summary>Makes the picture anew at this size. What it held is lost.</summary>
    public void Resize(int width, int height)
    {
        Release();
        var bytes = (nuint)width * (nuint)height * 4;
        var data = canShare ? Share(bytes) : null;
        if (data is null)
            data = own = NativeMemory.AlignedAlloc(bytes, 64);

        image = (byte*)NativeMemory.AllocZeroed(ImageBytes);
        var fields = (int*)image;
        (fields[0], fields[1], fields[3]) = (width, height, ZPixmap);
        *(void**)(image + ImageData) = data;
        (fields[6], fields[7], fields[8], fields[9]) = (LsbFirst, Bits, LsbFirst, Bits);
        (fields[10], fields[11], fields[12]) = (depth, width * 4, Bits);
        var masks = (nuint*)(image + 56);
        (masks[0], masks[1], masks[2]) = (0xff0000, 0xff00, 0xff);
        *(void**)(image + ImageSegment) = segment;
        if (X.InitImage(image) == 0)
            throw new InvalidOperationException($"Xlib takes no picture of {width}x{height} at depth {depth}.");
    }

    // Memory that the server maps too; null where it cannot, as when it runs on another machine.
    void* Share(nuint bytes)
    {
        var id = Shm.Get(IpcPrivate, bytes, IpcCreate | OwnerOnly);
        if (id < 0)
            return null;
        var address = Shm.Attach(id, null, 0);
        if (address == (void*)-1)
        {
            Shm.Control(id, IpcRemove, null);
            return null;
        }
        segment = (byte*)NativeMemory.AllocZeroed(SegmentBytes);
        *(int*)(segment + SegmentId) = id;
        *(void**)(segment + SegmentAddress) = address;
        var before = Expect(display);
        var attached = Shm.XAttach(display, segment) != 0 & !Failed(display, before);

        // Marked now, it goes once both have let it go, even if this process dies.
        Shm.Control(id, IpcRemove, null);
        if (attached)
            return address;
        Shm.Detach(address);
        NativeMemory.Free(segment);
        segment = null;
        return null;
    }

    /// <summary>Puts a rectangle of the picture at the same place on the window.</summary>
    public void Put(SKRectI part)
    {
        var (width, height) = ((uint)part.Width, (uint)part.Height);
        if (segment is not null)
            Shm.PutImage(display, window, gc, image, part.Left, part.Top, part.Left, part.Top, width, height, 0);
        else
            X.PutImage(display, window, gc, image, part.Left, part.Top, part.Left, part.Top, width, height);
    }

    /// <summary>
    /// Sends what was put. The server reads shared memory only when it comes to the request, so then this waits until it has,
    /// before the picture is painted over.
    /// </summary>
    public void Flush()
    {
        if (segment is not null)
            X.Sync(display, 0);
        else
            X.Flush(display);
    }

    public void Dispose()
    {
        Release();
        X.FreeGC(display, gc);
    }

    void Release()
    {
        if (segment is not null)
        {
            Shm.XDetach(display, segment);
            X.Sync(display, 0);
            Shm.Detach(*(void**)(segment + SegmentAddress));
            NativeMemory.Free(segment);
        }
        if (own is not null)
            NativeMemory.AlignedFree(own);
        if (image is not null)
            NativeMemory.Free(image);
        segment = null;
        own = null;
        image = null;
    }

    // Xlib's own handler ends the process on any error. This one only notes it, from here until the server has answered.
    static delegate* unmanaged[Cdecl]<nint, nint, int> Expect(nint display)
    {
        X.Sync(display, 0);
        failed = false;
        return X.SetErrorHandler(&OnError);
    }

    static bool Failed(nint display, delegate* unmanaged[Cdecl]<nint, nint, int> before)
    {
        X.Sync(display, 0);
        X.SetErrorHandler(before);
        return failed;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnError(nint display, nint error)
    {
        failed = true;
        return 0;
    }

    static nint Export(string library, string name) =>
        NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var export) ? export : 0;

    static class X
    {
        const string Library = "libX11.so.6";
        public static readonly delegate* unmanaged<nint, int> ImageByteOrder = (delegate* unmanaged<nint, int>)Export(Library, "XImageByteOrder");
        public static readonly delegate* unmanaged<nint, nint, byte*, int> GetWindowAttributes =
            (delegate* unmanaged<nint, nint, byte*, int>)Export(Library, "XGetWindowAttributes");
        public static readonly delegate* unmanaged<nint, int*, void*> ListPixmapFormats = (delegate* unmanaged<nint, int*, void*>)Export(Library, "XListPixmapFormats");
        public static readonly delegate* unmanaged<void*, int> Free = (delegate* unmanaged<void*, int>)Export(Library, "XFree");
        public static readonly delegate* unmanaged<nint, nint, nuint, void*, nint> CreateGC =
            (delegate* unmanaged<nint, nint, nuint, void*, nint>)Export(Library, "XCreateGC");
        public static readonly delegate* unmanaged<nint, nint, int> FreeGC = (delegate* unmanaged<nint, nint, int>)Export(Library, "XFreeGC");
        public static readonly delegate* unmanaged<byte*, int> InitImage = (delegate* unmanaged<byte*, int>)Export(Library, "XInitImage");
        public static readonly delegate* unmanaged<nint, nint, nint, byte*, int, int, int, int, uint, uint, int> PutImage =
            (delegate* unmanaged<nint, nint, nint, byte*, int, int, int, int, uint, uint, int>)Export(Library, "XPutImage");
        public static readonly delegate* unmanaged<nint, int, int> Sync = (delegate* unmanaged<nint, int, int>)Export(Library, "XSync");
        public static readonly delegate* unmanaged<nint, int> Flush = (delegate* unmanaged<nint, int>)Export(Library, "XFlush");
        public static readonly delegate* unmanaged<nint, byte*, int*, int*, int*, int> QueryExtension =
            (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)Export(Library, "XQueryExtension");
        public static readonly delegate* unmanaged<delegate* unmanaged[Cdecl]<nint, nint, int>, delegate* unmanaged[Cdecl]<nint, nint, int>> SetErrorHandler =
            (delegate* unmanaged<delegate* unmanaged[Cdecl]<nint, nint, int>, delegate* unmanaged[Cdecl]<nint, nint, int>>)Export(Library, "XSetErrorHandler");

        public static bool Loaded => ImageByteOrder is not null && GetWindowAttributes is not null && ListPixmapFormats is not null
            && Free is not null && CreateGC is not null && FreeGC is not null && InitImage is not null && PutImage is not null
            && Sync is not null && Flush is not null && SetErrorHandler is not null && QueryExtension is not null;
    }

    /// <summary>The X server's extension for pictures in shared memory, and the C library's shared memory.</summary>
    static class Shm
    {
        const string Library = "libXext.so.6", C = "libc.so.6";
        public static readonly delegate* unmanaged<nint, int> QueryExtension = (delegate* unmanaged<nint, int>)Export(Library, "XShmQueryExtension");
        public static readonly delegate* unmanaged<nint, byte*, int> XAttach = (delegate* unmanaged<nint, byte*, int>)Export(Library, "XShmAttach");
        public static readonly delegate* unmanaged<nint, byte*, int> XDetach = (delegate* unmanaged<nint, byte*, int>)Export(Library, "XShmDetach");
        public static readonly delegate* unmanaged<nint, nint, nint, byte*, int, int, int, int, uint, uint, int, int> PutImage =
            (delegate* unmanaged<nint, nint, nint, byte*, int, int, int, int, uint, uint, int, int>)Export(Library, "XShmPutImage");
        public static readonly delegate* unmanaged<int, nuint, int, int> Get = (delegate* unmanaged<int, nuint, int, int>)Export(C, "shmget");
        public static readonly delegate* unmanaged<int, void*, int, void*> Attach = (delegate* unmanaged<int, void*, int, void*>)Export(C, "shmat");
        public static readonly delegate* unmanaged<void*, int> Detach = (delegate* unmanaged<void*, int>)Export(C, "shmdt");
        public static readonly delegate* unmanaged<int, int, void*, int> Control = (delegate* unmanaged<int, int, void*, int>)Export(C, "shmctl");

        public static bool Loaded => QueryExtension is not null && XAttach is not null && XDetach is not null && PutImage is not null
            && Get is not null && Attach is not null && Detach is not null && Control is not null;
    }
}
