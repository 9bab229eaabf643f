using Plumtide.Desktop;

namespace Plumtide.Dev;

/// <summary>A driven game that is shown in the real window, with the real sound device.</summary>
sealed class WindowedGame : IDisposable
{
    readonly GameWindow window;
    readonly SoundDevice sound;
    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    TimeSpan due;

    public WindowedGame(GameSetup setup)
    {
        Game = new(setup);
        window = GameWindow.Open(Game.Engine);
        window.Show();
        sound = new();
        Game.Advance = Advance;
    }

    public GameDriver Game { get; }

    /// <summary>Above 1, the frames between are only updated: for long tours.</summary>
    public int DrawEvery { get; set; } = 1;

    /// <summary>Whether frames keep to the clock, one a sixtieth of a second, as in play, rather than coming as fast as they can.</summary>
    public bool RealTime { get; init; }

    /// <summary>A frame's cost, and the bytes that it allocated.</summary>
    public event Action<FrameCost, long>? FrameEnded;

    public void Dispose()
    {
        sound.Dispose();
        window.Dispose();
        Game.Dispose();
    }

    void Advance(float seconds)
    {
        if (Time.Frame % DrawEvery != 0)
        {
            Game.Engine.Step(seconds);
            return;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var cost = window.Frame(seconds);
        FrameEnded?.Invoke(cost, GC.GetAllocatedBytesForCurrentThread() - allocated);
        if (RealTime)
            KeepTime(seconds);
    }

    void KeepTime(float seconds)
    {
        // A late frame does not hurry the next ones.
        // The wait is read once: read again it may have just passed, and a sleep of minus one millisecond never ends.
        due = due == default ? clock.Elapsed : due + TimeSpan.FromSeconds(seconds);
        var wait = due - clock.Elapsed;
        if (wait > TimeSpan.Zero)
            Thread.Sleep(wait);
        else
            due = clock.Elapsed;
    }
}
