using System.Runtime.InteropServices;

namespace Plumtide.Desktop;

/// <summary>The few calls into the SDL that MonoGame brings, for what MonoGame does not offer.</summary>
static unsafe class Sdl
{
    static readonly nint library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0",
        typeof(Sdl).Assembly,
        null);

    // Those that every frame calls are looked up once.
    static readonly nint pumpEvents = Export("SDL_PumpEvents");
    static readonly nint getWindowSize = Export("SDL_GetWindowSize");
    static readonly nint swapWindow = Export("SDL_GL_SwapWindow");
    static readonly nint peepEvents = Export("SDL_PeepEvents");
    static readonly nint waitEvent = Export("SDL_WaitEventTimeout");

    /// <summary>The version 2 layout of the events that we read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        [FieldOffset(0)] public EventType Type;
        [FieldOffset(12)] public WindowChange Change;
        [FieldOffset(12)] public byte Text;
        [FieldOffset(13)] public byte IsRepeat;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(16)] public int WheelX;
        [FieldOffset(20)] public int WheelY;
        [FieldOffset(20)] public int KeyCode;
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
    }

    public enum EventType { Quit = 0x100, Window = 0x200, KeyDown = 0x300, Text = 0x303, MouseMove = 0x400, MouseDown, MouseUp, Wheel }

    public enum WindowChange : byte { Exposed = 3, Resized = 6, Minimised, Maximised, Restored, FocusGained = 12, FocusLost }

    public static void AddEventWatch(delegate* unmanaged[Cdecl]<nint, Event*, int> watch) =>
        ((delegate* unmanaged[Cdecl]<void*, nint, void>)Export("SDL_AddEventWatch"))(watch, 0);

    /// <summary>Sleeps until an event comes, or the time is up: true if one came.</summary>
    public static bool WaitForEvent(int milliseconds)
    {
        if (xDisplay == 0)
            return ((delegate* unmanaged[Cdecl]<nint, int, int>)waitEvent)(0, milliseconds) != 0;

        // What the server sends need not make an event, and then the wait goes on.
        var until = Environment.TickCount64 + milliseconds;
        while (((delegate* unmanaged[Cdecl]<uint, uint, int>)hasEvents)(0, ushort.MaxValue) == 0)
        {
            var connection = new PollFor { File = xConnection, Events = PollIn };
            var left = (int)Math.Max(0, until - Environment.TickCount64);

            // Events read along with a reply, as the frame's last wait for the server, are kept in Xlib and the socket stays
            // quiet: those are asked for first, with one read that does not wait.
            if (xEventsQueued(xDisplay, QueuedAfterReading) == 0 && (left == 0 || poll(&connection, 1, left) == 0))
                return false;
            PumpEvents();
        }
        return true;
    }

    /// <summary>
    /// Has <see cref="WaitForEvent"/> watch the X server's connection itself, where a window on X has its events from: SDL's own
    /// wait reads the socket a dozen times in vain before it sleeps, though the frame has just done so.
    /// </summary>
    public static void WaitOnX(nint display)
    {
        if (NativeLibrary.TryLoad("libX11.so.6", out var x11) && NativeLibrary.TryLoad("libc.so.6", out var libc)
            && NativeLibrary.TryGetExport(x11, "XConnectionNumber", out var connection)
            && NativeLibrary.TryGetExport(x11, "XEventsQueued", out var queued) && NativeLibrary.TryGetExport(libc, "poll", out var waits))
        {
            xEventsQueued = (delegate* unmanaged<nint, int, int>)queued;
            poll = (delegate* unmanaged<PollFor*, nuint, int, int>)waits;
            (xDisplay, xConnection) = (display, ((delegate* unmanaged<nint, int>)connection)(display));
        }
    }

    /// <summary>Whether <see cref="WaitForEvent"/> watches the X server's connection, and so knows when nothing came from it.</summary>
    public static bool WatchesX => xDisplay != 0;

    const int QueuedAfterReading = 1;
    const short PollIn = 1;
    static readonly nint hasEvents = Export("SDL_HasEvents");
    static nint xDisplay;
    static int xConnection;
    static delegate* unmanaged<nint, int, int> xEventsQueued;
    static delegate* unmanaged<PollFor*, nuint, int, int> poll;

    struct PollFor
    {
        public int File;
        public short Events, Returned;
    }

    public static void KeepScreenAwake(bool awake) =>
        ((delegate* unmanaged[Cdecl]<void>)Export(awake ? "SDL_DisableScreenSaver" : "SDL_EnableScreenSaver"))();

    const uint InitVideo = 0x20, Hidden = 0x8, Resizable = 0x20, FullScreenDesktop = 0x1001;
    const int Centred = 0x2FFF0000, X11 = 2;

    /// <summary>A hidden window of this size with nothing of OpenGL's, or 0.</summary>
    public static nint CreatePlainWindow(ReadOnlySpan<byte> title, int width, int height)
    {
        if (((delegate* unmanaged[Cdecl]<uint, int>)Export("SDL_InitSubSystem"))(InitVideo) != 0)
            return 0;
        fixed (byte* pointer = title)
        {
            return ((delegate* unmanaged[Cdecl]<byte*, int, int, int, int, uint, nint>)Export("SDL_CreateWindow"))(
                pointer, Centred, Centred, width, height, Hidden | Resizable);
        }
    }

    public static void DestroyPlainWindow(nint window)
    {
        xDisplay = 0;
        ((delegate* unmanaged[Cdecl]<nint, void>)Export("SDL_DestroyWindow"))(window);
        ((delegate* unmanaged[Cdecl]<uint, void>)Export("SDL_QuitSubSystem"))(InitVideo);
    }

    /// <summary>The X display and window behind a window; zeros where it is not X's.</summary>
    public static (nint Display, nint Window) XWindowOf(nint window)
    {
        // The version, the kind of system and its union of handles.
        var info = stackalloc byte[72];
        new Span<byte>(info, 72).Clear();
        ((delegate* unmanaged[Cdecl]<byte*, void>)Export("SDL_GetVersion"))(info);
        if (((delegate* unmanaged[Cdecl]<nint, byte*, int>)Export("SDL_GetWindowWMInfo"))(window, info) == 0 || *(int*)(info + 4) != X11)
            return default;
        return (*(nint*)(info + 8), *(nint*)(info + 16));
    }

    public static void ToggleFullScreen(nint window)
    {
        var flags = ((delegate* unmanaged[Cdecl]<nint, uint>)Export("SDL_GetWindowFlags"))(window);
        ((delegate* unmanaged[Cdecl]<nint, uint, int>)Export("SDL_SetWindowFullscreen"))(window, (flags & FullScreenDesktop) == FullScreenDesktop ? 0 : FullScreenDesktop);
    }

    /// <summary>Empties the queue of events, which the watch has already seen; true if the window was closed.</summary>
    /// <remarks>
    /// Without asking the server for more, as polling would: the frame has just done so, and each ask reads the socket in vain
    /// a few times, which the next frame does anyway before it delivers what came.
    /// </remarks>
    public static bool TakeEvents()
    {
        const int Get = 2, Many = 16;
        var happened = stackalloc Event[Many];
        var (closed, taken) = (false, Many);
        while (taken == Many)
        {
            taken = ((delegate* unmanaged[Cdecl]<Event*, int, int, uint, uint, int>)peepEvents)(happened, Many, Get, 0, ushort.MaxValue);
            for (var i = 0; i < taken; i++)
                closed |= happened[i].Type == EventType.Quit;
        }
        return closed;
    }

    public static void PumpEvents() => ((delegate* unmanaged[Cdecl]<void>)pumpEvents)();
    public static void Present(nint window) => ((delegate* unmanaged[Cdecl]<nint, void>)swapWindow)(window);
    public static void ShowWindow(nint window) => ((delegate* unmanaged[Cdecl]<nint, void>)Export("SDL_ShowWindow"))(window);

    public static void SetSwapInterval(int refreshes) =>
        ((delegate* unmanaged[Cdecl]<int, int>)Export("SDL_GL_SetSwapInterval"))(refreshes);

    /// <summary>Of the display that the window is on, in hertz; 0 when it is not known.</summary>
    public static int RefreshRate(nint window)
    {
        // Format, width, height, rate and a pointer.
        var mode = stackalloc int[6];
        var display = ((delegate* unmanaged[Cdecl]<nint, int>)Export("SDL_GetWindowDisplayIndex"))(window);
        return ((delegate* unmanaged[Cdecl]<int, int*, int>)Export("SDL_GetCurrentDisplayMode"))(display, mode) == 0 ? mode[3] : 0;
    }

    public static Vec2 WindowSize(nint window)
    {
        int width, height;
        ((delegate* unmanaged[Cdecl]<nint, int*, int*, void>)getWindowSize)(window, &width, &height);
        return (width, height);
    }

    public static void SetIcon(nint window, nint rgba, int size)
    {
        var create = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, uint, uint, uint, uint, nint>)Export("SDL_CreateRGBSurfaceFrom");
        var surface = create(rgba, size, size, 32, size * 4, 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
        ((delegate* unmanaged[Cdecl]<nint, nint, void>)Export("SDL_SetWindowIcon"))(window, surface);
        ((delegate* unmanaged[Cdecl]<nint, void>)Export("SDL_FreeSurface"))(surface);
    }

    public static void SetHint(ReadOnlySpan<byte> name, ReadOnlySpan<byte> value)
    {
        fixed (byte* namePointer = name, valuePointer = value)
            ((delegate* unmanaged[Cdecl]<byte*, byte*, int>)Export("SDL_SetHint"))(namePointer, valuePointer);
    }

    /// <summary>An OpenGL function of the current context; 0 if the driver has none.</summary>
    public static nint GlFunction(string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* pointer = bytes)
            return ((delegate* unmanaged[Cdecl]<byte*, nint>)Export("SDL_GL_GetProcAddress"))(pointer);
    }

    static nint Export(string name) => NativeLibrary.GetExport(library, name);
}
