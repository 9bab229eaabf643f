namespace Ludra;

/// <summary>One run of a game. Whoever owns the window, or a test, creates it and steps it frame by frame.</summary>
public sealed class Engine : IDisposable
{
    static Engine? current;
    static long runs;

    // Counted rather than listed from the enum's values, whose first use cost the start several milliseconds.
    readonly List<Action>[] phases = new List<Action>[(int)FramePhase.EndOfFrame + 1];
    readonly OrderedDictionary<object, object?> runState = [];
    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    readonly MainThread mainThread = new();

    public Engine(EngineOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("Only one engine runs at a time.");

        current = this;
        Run = ++runs;
        for (var phase = 0; phase < phases.Length; phase++)
            phases[phase] = [];
        Options = options;
        Rng = new(options.Seed);
        SynchronizationContext.SetSynchronizationContext(mainThread);
        ReactiveClock.Install(this);
    }

    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");
    public static bool IsRunning => current is not null;

    public EngineOptions Options { get; }

    /// <summary>Counts the runs in this process, this one last.</summary>
    internal long Run { get; }

    public Rng Rng { get; }

    /// <summary>Whether the window has the keyboard. Its owner sets this.</summary>
    public ReactiveProperty<bool> HasFocus { get; } = new(true);

    /// <summary>Whether the window is minimised. Its owner sets this.</summary>
    public ReactiveProperty<bool> IsSuspended { get; } = new(false);

    public bool IsQuitRequested { get; private set; }

    internal Clock Clock { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();
    internal WaitQueue Waits { get; } = new();

    /// <summary>Asks the owner to end the run after this frame.</summary>
    public void Quit() => IsQuitRequested = true;

    /// <summary>Runs <paramref name="tick"/> in every frame from now on.</summary>
    public void Schedule(FramePhase phase, Action tick) => phases[(int)phase].Add(tick);

    /// <summary>Advances the game by one frame of <paramref name="seconds"/> real time.</summary>
    public void Step(float seconds)
    {
        SynchronizationContext.SetSynchronizationContext(mainThread);
        Clock.Advance(seconds);
        Settle();
        for (var phase = FramePhase.Input; phase <= FramePhase.EndOfFrame; phase++)
        {
            Waits.Resume(phase);
            Lifecycle.Run(phase);
            var ticks = phases[(int)phase];
            for (var i = 0; i < ticks.Count; i++)
                Log.Guard(ticks[i]);
            Settle();
        }
    }

    /// <summary>Ends the scenes, then disposes the run's state, newest first.</summary>
    public void Dispose()
    {
        if (current != this)
            return;

        SynchronizationContext.SetSynchronizationContext(mainThread);
        Scenes.DestroyAll();
        mainThread.Drain();
        foreach (var disposable in runState.Values.OfType<IDisposable>().Reverse().ToList())
            Log.Guard(disposable.Dispose);
        SynchronizationContext.SetSynchronizationContext(outerContext);
        current = null;
    }

    internal bool TryGetRunState(object key, out object? value) => runState.TryGetValue(key, out value);
    internal void SetRunState(object key, object? value) => runState[key] = value;

    // After every phase, so that nothing is updated, drawn or awaited for a frame before it has started.
    void Settle()
    {
        mainThread.Drain();
        Lifecycle.RunStarts();
    }
}
