using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Plumtide.Desktop;

/// <summary>What one frame cost.</summary>
/// <param name="Issued">The update, and telling Skia what to draw.</param>
/// <param name="Whole">That, and the driver's drawing and presenting; not the sleep until the next frame.</param>
readonly record struct FrameCost(TimeSpan Issued, TimeSpan Whole, bool WasDrawn);

/// <summary>The native window: it steps the engine sixty times a second, and draws when something has changed.</summary>
sealed class GameWindow : Microsoft.Xna.Framework.Game
{
    const int IconSize = 128;
    static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1 / 60.0);

    readonly Engine engine;
    readonly GraphicsDeviceManager graphics;
    readonly WindowEvents events = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    BackBuffer backBuffer = null!;
    Stage stage = null!;
    TimeSpan frameBegan, nextFrame, issued;
    bool invalid = true;
    bool? keptAwake;

    GameWindow(Engine engine)
    {
        this.engine = engine;
        graphics = new(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            HardwareModeSwitch = false,
        };

        // MonoGame's own pacing spins the processor, and crawls while another window has the focus.
        (IsFixedTimeStep, InactiveSleepTime, IsMouseVisible) = (false, TimeSpan.Zero, true);
        (Window.Title, Window.AllowUserResizing) = ("Plumtide", true);
        events.FullScreenToggled += graphics.ToggleFullScreen;
        events.Invalidated += () => invalid = true;
    }

    public event Action<FrameCost>? FrameEnded;

    Vec2 Size => Sdl.WindowSize(Window.Handle);

    /// <exception cref="NoDisplayException"/>
    public static GameWindow Open(Engine engine)
    {
        // SDL would fall back to a window that nobody can see.
        if (OperatingSystem.IsLinux() && !HasVariable("DISPLAY") && !HasVariable("WAYLAND_DISPLAY"))
            throw new NoDisplayException();

        try
        {
            if (OperatingSystem.IsLinux())
                Sdl.SetHint("SDL_VIDEODRIVER"u8, HasVariable("WAYLAND_DISPLAY") ? "x11,wayland"u8 : "x11"u8);
            Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH"u8, "1"u8);
            var window = new GameWindow(engine);
            ((IGraphicsDeviceManager)window.graphics).CreateDevice();
            window.backBuffer = new();
            window.stage = new(window.backBuffer.Gpu);
            return window;
        }
        catch (Exception error) when (error is not NoDisplayException)
        {
            // What MonoGame throws here differs from system to system.
            throw new NoDisplayException(error);
        }

        static bool HasVariable(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));
    }

    protected override void BeginRun()
    {
        using var icon = Picture.Load("app/art/icon").Rasterise(IconSize, IconSize);
        using var pixels = icon.PeekPixels();
        Sdl.SetIcon(Window.Handle, pixels.GetPixels(), IconSize);
        frameBegan = clock.Elapsed;
    }

    protected override void Update(GameTime _)
    {
        events.Deliver(engine, Size);
        if (keptAwake != Screen.KeepAwake)
            Sdl.KeepScreenAwake((keptAwake = Screen.KeepAwake).Value);
        if (engine.IsQuitRequested)
            Exit();

        if (engine.IsSuspended.Value)
        {
            SuppressDraw();
            Sdl.WaitForEvent(milliseconds: 500);
            frameBegan = clock.Elapsed;
            return;
        }

        var previous = frameBegan;
        frameBegan = clock.Elapsed;
        engine.Step((float)(frameBegan - previous).TotalSeconds);
        if (stage.Record() || invalid)
            return;

        SuppressDraw();
        issued = clock.Elapsed - frameBegan;
        EndFrame(wasDrawn: false);
    }

    protected override void Draw(GameTime _)
    {
        var size = Size;
        stage.Paint(backBuffer.Begin(size), size);
        issued = clock.Elapsed - frameBegan;
        backBuffer.End();
        invalid = false;
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        EndFrame(wasDrawn: true);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            stage.Dispose();
            backBuffer.Dispose();
        }
        base.Dispose(disposing);
    }

    void EndFrame(bool wasDrawn)
    {
        FrameEnded?.Invoke(new(issued, clock.Elapsed - frameBegan, wasDrawn));

        // A late frame does not hurry the next ones.
        nextFrame += FrameLength;
        if (nextFrame > clock.Elapsed)
            Thread.Sleep(Math.Max(0, (int)(nextFrame - clock.Elapsed).TotalMilliseconds));
        else
            nextFrame = clock.Elapsed;
    }
}
