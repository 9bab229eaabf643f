/*
 * Carries SDL's window and input events to the engine in two steps. Catch copies events into a
 * static queue as SDL reports them, and Deliver later empties it in order. Window changes set the
 * engine's focus and suspension or raise Invalidated, F11 raises FullScreenToggled, and the rest
 * becomes engine input or is dropped.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Plumtide.Desktop;

/// <summary>Hands the window's events to the engine. They are caught as they happen: polling the mouse loses quick clicks.</summary>
sealed unsafe class WindowEvents
{
    const int LeftButton = 1;
    /// <summary>
    /// SDL sets this bit in the code of a key without a character; the low bits then hold its
    /// scancode, 68 for F11.
    /// </summary>
    const int Unprintable = 1 << 30;
    const int F11 = Unprintable | 68;

    /// <summary>
    /// Static because the unmanaged callback has no instance to reach.
    /// </summary>
    static readonly ConcurrentQueue<Sdl.Event> caught = new();

    public WindowEvents() => Sdl.AddEventWatch(&Catch);

    public event Action? FullScreenToggled;

    /// <summary>What the window shows is lost or the wrong size.</summary>
    public event Action? Invalidated;

    public void Deliver(Engine engine, Vec2 windowSize)
    {
        while (caught.TryDequeue(out var happened))
        {
            // A held F11 toggles once: its repeats fall through to Translate, where KeyOf gives
            // null for them.
            if (happened.Type == Sdl.EventType.Window)
                Apply(happened.Change, engine);
            else if (happened is { Type: Sdl.EventType.KeyDown, KeyCode: F11, IsRepeat: 0 })
                FullScreenToggled?.Invoke();
            else if (Translate(happened, Stage.Viewport(windowSize)) is { } input)
                Input.Post(input);
        }
    }

    void Apply(Sdl.WindowChange change, Engine engine)
    {
        if (change is Sdl.WindowChange.FocusGained or Sdl.WindowChange.FocusLost)
            engine.HasFocus.Value = change == Sdl.WindowChange.FocusGained;
        if (change is Sdl.WindowChange.Minimised or Sdl.WindowChange.Maximised or Sdl.WindowChange.Restored)
            engine.IsSuspended.Value = change == Sdl.WindowChange.Minimised;
        if (change is Sdl.WindowChange.Exposed or Sdl.WindowChange.Resized or Sdl.WindowChange.Restored)
            Invalidated?.Invoke();
    }

    static InputEvent? Translate(Sdl.Event happened, Rect viewport)
    {
        // Window y grows downwards, screen y upwards. With a viewport half of Screen.Height, a
        // point 10 right of its left edge and 30 above its bottom becomes (20, 60).
        var at = new Vec2(happened.X - viewport.X, viewport.Max.Y - happened.Y) * (Screen.Height / viewport.Height);
        // A press outside the picture is dropped, but moves and releases are clamped to its edge,
        // so a drag that ends outside still gets its release.
        return happened switch
        {
            { Type: Sdl.EventType.MouseMove } => new InputEvent.PointerMoved(Screen.Rect.Clamp(at)),
            { Type: Sdl.EventType.MouseDown, Button: LeftButton } when Screen.Rect.Contains(at) => new InputEvent.PointerDown(at),
            { Type: Sdl.EventType.MouseUp, Button: LeftButton } => new InputEvent.PointerUp(Screen.Rect.Clamp(at)),
            { Type: Sdl.EventType.Wheel } => new InputEvent.Wheel((happened.WheelX, happened.WheelY)),
            { Type: Sdl.EventType.Text } => new InputEvent.Text(Marshal.PtrToStringUTF8((nint)(&happened.Text))!),
            { Type: Sdl.EventType.KeyDown } when KeyOf(happened.KeyCode) is { } key => new InputEvent.KeyDown(key),
            _ => null,
        };
    }

    static Key? KeyOf(int code) => code switch
    {
        '\e' => Key.Escape,
        '\r' or Unprintable | 88 => Key.Enter,
        '\b' => Key.Backspace,
        127 => Key.Delete,
        'q' => Key.Q,
        Unprintable | 69 => Key.F12,
        Unprintable | 74 => Key.Home,
        Unprintable | 77 => Key.End,
        Unprintable | 79 => Key.Right,
        Unprintable | 80 => Key.Left,
        _ => null,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Catch(nint _, Sdl.Event* happened)
    {
        // Copied by value, as SDL's pointer holds only during this call.
        if (happened->Type is >= Sdl.EventType.Window and <= Sdl.EventType.Wheel)
            caught.Enqueue(*happened);
        return 0;
    }
}
