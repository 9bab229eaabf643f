using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Plumtide.Desktop;

/// <summary>What one frame cost.</summary>
/// <param name="Issued">The update, and telling Skia what to draw.</param>
/// <param name="Whole">That, and the driver's drawing and presenting; not the sleep until the next frame.</param>
/// <param name="Stepped">The part of <paramref name="Issued"/> that the engine's step took.</param>
/// <param name="Recorded">The part that asking the renderers took; the rest is Skia's.</param>
/// <param name="Painted">The share of the window's pixels that were painted again.</param>
/// <param name="LeftAlone">Whether the screen had been left alone, and so had three frames' time for this one, on one thread.</param>
readonly record struct FrameCost(
    TimeSpan Issued, TimeSpan Whole, bool WasDrawn, TimeSpan Stepped = default, TimeSpan Recorded = default, float Painted = 0, bool LeftAlone = false);

/// <summary>
/// The native window: it steps the engine sixty times a second, twenty on a screen left alone, and draws when something has
/// changed.
/// </summary>
sealed class GameWindow : IDisposable
{
    const int Width = 1280, Height = 720, IconSize = 128;

    // After this many frames in a row with nothing new to show, the game is looked at less often until input comes.
    const int StillFrames = 30, StillFrameMilliseconds = 50;

    readonly Engine engine;
    readonly WindowEvents events = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly nint plain;

    // MonoGame's window and loop, where frames may be drawn through OpenGL; null for a plain window, which runs its own loop.
    readonly OpenGlWindow? openGl;
    BackBuffer backBuffer = null!;
    Stage stage = null!;
    TimeSpan lastFrame, nextFrame;
    bool invalid = true, closed;
    int leftOut;

    // Set where the window's own loop runs the frames, which steps a screen left alone only for those it shows; a tool that
    // calls Frame at its own pace has two in three of them left out.
    bool pacesLeftAlone;
    int unchanged;
    bool? keptAwake;
    int vSyncCount = 1;

    // Set where the wait for this frame ran out with nothing from the X server: the frame need not ask it again, but for SDL's
    // own chores (keeping the screen saver off, keys let go) now and then.
    static readonly TimeSpan PumpAtLeastEvery = TimeSpan.FromSeconds(1);
    bool heardNothing;
    TimeSpan pumped;
    int refreshRate;

    GameWindow(Engine engine, nint plain)
    {
        this.engine = engine;
        if ((this.plain = plain) != 0)
            events.FullScreenToggled += () => Sdl.ToggleFullScreen(plain);
        else
        {
            openGl = new(this);
            events.FullScreenToggled += openGl.Graphics.ToggleFullScreen;
        }
        events.Invalidated += () => invalid = true;
    }

    public event Action<FrameCost>? FrameEnded;

    // MonoGame makes its window again once it knows the size.
    nint Handle => openGl?.Window.Handle ?? plain;

    // On a software driver, a screen left alone for this long, where only scenery and idles move, is shown one frame in three,
    // and what moves by less than a pixel waits until it has moved a whole one. The window steps it only for the frames it shows:
    // the two between cost a step each and showed nothing. Input brings every frame and half a pixel back, and ends the wait.
    const float AmbientAfterSeconds = 2;
    const int AmbientFrames = 3;
    const float AmbientLeastMove = 1, LeastMove = 0.5f;

    static TimeSpan FrameLength => TimeSpan.FromSeconds(1.0 / (Screen.TargetFrameRate > 0 ? Screen.TargetFrameRate : 60));

    /// <exception cref="NoDisplayException"/>
    public static GameWindow Open(Engine engine)
    {
        CompileAhead.Begin();

        // SDL would fall back to a window that nobody can see.
        if (OperatingSystem.IsLinux() && !HasVariable("DISPLAY") && !HasVariable("WAYLAND_DISPLAY"))
            throw new NoDisplayException();

        try
        {
            if (OperatingSystem.IsLinux())
                Sdl.SetHint("SDL_VIDEODRIVER"u8, HasVariable("WAYLAND_DISPLAY") ? "x11,wayland"u8 : "x11"u8);
            Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH"u8, "1"u8);
            if (OpenPlain(engine) is { } plain)
                return plain.Ready();

            var window = new GameWindow(engine, plain: 0);
            var graphics = window.openGl!.Graphics;
            graphics.ApplyChanges();
            window.openGl.Window.EndScreenDeviceChange(window.openGl.Window.ScreenDeviceName, Width, Height);

            // Some drivers keep the back buffer at MonoGame's first size until it has been presented once.
            Sdl.Present(window.Handle);
            window.backBuffer = new();
            window.stage = new(window.backBuffer.Gpu) { OneByOne = window.backBuffer.Gpu is null };
            return window.Ready();
        }
        catch (Exception error) when (error is not NoDisplayException)
        {
            // What MonoGame throws here differs from system to system.
            throw new NoDisplayException(error);
        }

        static bool HasVariable(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));
    }

    /// <summary>
    /// Where X offers OpenGL but no way to a graphics card, its driver would only draw on the processor, as the frames are painted
    /// there anyway: a window without OpenGL, onto which X copies them, spares loading that driver, tens of megabytes of code.
    /// </summary>
    static GameWindow? OpenPlain(Engine engine)
    {
        if (!OperatingSystem.IsLinux() || Sdl.CreatePlainWindow("Plumtide"u8, Width, Height) is not (var plain and not 0))
            return null;
        var (display, x) = Sdl.XWindowOf(plain);
        if (display != 0 && XPixels.OffersOnlySoftwareGl(display) && XPixels.On(display, x) is { } pixels)
        {
            var window = new GameWindow(engine, plain) { backBuffer = new(pixels) };
            Sdl.WaitOnX(display);
            window.stage = new(gpu: null) { OneByOne = true };
            return window;
        }
        Sdl.DestroyPlainWindow(plain);
        return null;
    }

    /// <summary>One frame, at once. <c>Run</c> calls this on the clock; a tool may call it at its own pace.</summary>
    public FrameCost Frame(float seconds)
    {
        var began = clock.Elapsed;
        if (!heardNothing || began - pumped > PumpAtLeastEvery)
        {
            Sdl.PumpEvents();
            pumped = began;
        }
        heardNothing = false;
        var size = Sdl.WindowSize(Handle);
        events.Deliver(engine, size);
        if (keptAwake != Screen.KeepAwake)
            Sdl.KeepScreenAwake((keptAwake = Screen.KeepAwake).Value);
        if (vSyncCount != Screen.VSyncCount)
            Sdl.SetSwapInterval(Math.Clamp(vSyncCount = Screen.VSyncCount, 0, 4));
        if (engine.IsSuspended.Value)
            return default;

        var stepping = clock.Elapsed;
        engine.Step(seconds);
        var recording = clock.Elapsed;

        // The frames left out are not even asked what they would show; where the window paces a screen left alone itself, there are none.
        var ambient = backBuffer.KeepsFrame && Input.SecondsSinceInput > AmbientAfterSeconds;
        leftOut = ambient && !invalid && !pacesLeftAlone ? (leftOut + 1) % AmbientFrames : 0;
        stage.LeastMove = ambient ? AmbientLeastMove : LeastMove;
        var draws = (invalid || leftOut == 0) && (stage.Record() | invalid);
        var recorded = clock.Elapsed;
        var whole = true;
        if (draws)
        {
            var canvas = backBuffer.Begin(size);
            whole = invalid || !backBuffer.Holds;
            // A screen left alone has three frames' time for each: one thread spares the others' waking.
            stage.Paint(canvas, size, keeps: !whole, ambient ? null : backBuffer.Alongside);
        }

        // A frame kept between frames may have nothing new, when a texture was only sharpened out of sight.
        var shows = draws && (whole || stage.Painted.Count > 0);
        var issued = clock.Elapsed - began;
        if (draws)
            backBuffer.End(Handle, shows ? stage.Painted : null, all: whole);

        invalid = false;
        return new(issued, clock.Elapsed - began, shows, recording - stepping, recorded - recording, shows ? Share(stage.Painted, size) : 0, ambient);
    }

    static float Share(IReadOnlyList<SKRectI> parts, Vec2 size)
    {
        // Counted through, as an enumerator of the list would be an object every frame.
        var area = 0f;
        for (var i = 0; i < parts.Count; i++)
            area += (float)parts[i].Width * parts[i].Height;
        return MathF.Min(1, area / (size.X * size.Y));
    }

    /// <summary>For a tool that calls <see cref="Frame"/> in place of <see cref="Run"/>, which does this itself.</summary>
    public void Show() => Sdl.ShowWindow(Handle);

    /// <summary>Steps and shows frames until the game quits or the window is closed.</summary>
    public void Run()
    {
        if (openGl is not null)
        {
            openGl.Run();
            return;
        }
        BeginRun();
        while (!closed)
        {
            Update();
            closed |= Sdl.TakeEvents();
        }
    }

    // The game is still booting on another thread meanwhile: what the first frame needs of the window alone is made now.
    GameWindow Ready()
    {
        using (var icon = Picture.Load("app/art/icon").Rasterise(IconSize, IconSize))
        using (var pixels = icon.PeekPixels())
            Sdl.SetIcon(Handle, pixels.GetPixels(), IconSize);
        backBuffer.Warm(Sdl.WindowSize(Handle));
        // Asking X may take some milliseconds; the engine is the boot's until the first frame, so the rate is only noted here.
        refreshRate = Sdl.RefreshRate(Handle);
        return this;
    }

    void BeginRun()
    {
        Screen.RefreshRate = refreshRate;
        lastFrame = clock.Elapsed;
        pacesLeftAlone = true;

        // MonoGame runs the first frame before it shows the window, and that frame was never seen.
        Show();
    }

    void Update()
    {
        var now = clock.Elapsed;
        var cost = Frame((float)(now - lastFrame).TotalSeconds);
        lastFrame = now;
        FrameEnded?.Invoke(cost);
        unchanged = cost.WasDrawn ? 0 : unchanged + 1;
        if (engine.IsQuitRequested)
            Exit();
        else if (engine.IsSuspended.Value)
            Sdl.WaitForEvent(milliseconds: 500);
        else if (unchanged >= StillFrames)
            Sdl.WaitForEvent(StillFrameMilliseconds);
        else if (cost.LeftAlone)
            WaitUntilNextFrame(AmbientFrames);
        else
            SleepUntilNextFrame();
    }

    // Until the frame after the next few, or until an event comes: then at once, and from that frame on the clock again, so that
    // the first frames of input neither wait nor come in a hurry.
    void WaitUntilNextFrame(int frames)
    {
        nextFrame += frames * FrameLength;
        var wait = (int)(nextFrame - clock.Elapsed).TotalMilliseconds;
        if (wait <= 0 || Sdl.WaitForEvent(wait))
            nextFrame = clock.Elapsed;
        else
            heardNothing = Sdl.WatchesX;
    }

    void Exit()
    {
        closed = true;
        openGl?.Exit();
    }

    public void Dispose()
    {
        stage.Dispose();
        backBuffer.Dispose();
        if (openGl is not null)
            openGl.Dispose();
        else
            Sdl.DestroyPlainWindow(Handle);
    }

    void SleepUntilNextFrame()
    {
        // A late frame does not hurry the next ones.
        nextFrame += FrameLength;
        if (nextFrame > clock.Elapsed)
            Thread.Sleep(Math.Max(0, (int)(nextFrame - clock.Elapsed).TotalMilliseconds));
        else
            nextFrame = clock.Elapsed;
    }

    /// <summary>MonoGame only runs the loop and keeps the window's OpenGL context: the drawing is ours.</summary>
    sealed class OpenGlWindow : Microsoft.Xna.Framework.Game
    {
        readonly GameWindow owner;

        public OpenGlWindow(GameWindow owner)
        {
            this.owner = owner;
            Graphics = new(this)
            {
                PreferredBackBufferWidth = Width,
                PreferredBackBufferHeight = Height,
                PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
                HardwareModeSwitch = false,
            };

            // MonoGame's own pacing spins the processor, and crawls while another window has the focus.
            (IsFixedTimeStep, InactiveSleepTime, IsMouseVisible) = (false, TimeSpan.Zero, true);
            (Window.Title, Window.AllowUserResizing) = ("Plumtide", true);
        }

        public GraphicsDeviceManager Graphics { get; }

        protected override void BeginRun() => owner.BeginRun();

        protected override bool BeginDraw() => false;

        protected override void Update(GameTime _) => owner.Update();
    }
}
