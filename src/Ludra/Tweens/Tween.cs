namespace Ludra;

/// <summary>What a tween does on each of its loops after the first.</summary>
public enum LoopKind
{
    /// <summary>Starts again from the values it first found.</summary>
    Restart,

    /// <summary>Goes back and forth.</summary>
    Yoyo,

    /// <summary>Goes on from where the last loop ended.</summary>
    Incremental,
}

/// <summary>
/// A change over scaled time. It runs from the moment it is made, reads its start value at its first step and dies with
/// its owner. Of two tweens on one property, the one made later writes last.
/// </summary>
public abstract class Tween
{
    const int Endless = int.MaxValue;

    readonly Mortal? owner;
    Ease ease;
    float delay;
    int loops = 1;
    LoopKind loopKind;
    bool unscaled;
    Action? completed;

    double clock;
    int loop;
    bool begun;
    bool finished;
    TaskCompletionSource? ended;
    List<CancellationTokenRegistration>? cancellations;

    protected Tween(Mortal? owner, float duration, Ease ease = Ludra.Ease.OutQuad)
    {
        this.owner = owner;
        this.ease = ease;
        Duration = MathF.Max(0, duration);
        TweenRunner.Add(this);
    }

    /// <summary>The seconds that one loop takes.</summary>
    public float Duration { get; protected set; }

    /// <summary>False once the tween has ended or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    bool IsPaused { get; set; }

    /// <summary>The seconds played since the delay, over all loops; 0 once the tween is no longer active.</summary>
    public float Elapsed => IsActive ? (float)Math.Max(0, clock - delay) : 0;

    /// <summary>The sequence that drives this tween in place of the frame.</summary>
    internal Sequence? Parent { get; set; }

    internal double Length =>
        delay + (Duration == 0 ? 0 : loops == Endless ? double.PositiveInfinity : (double)Duration * loops);

    internal virtual bool IsOrphan => owner is { IsDestroyed: true };

    /// <summary>How far the current loop has come, before easing.</summary>
    protected float Fraction { get; private set; }

    /// <summary>A tween of any number, which dies with <paramref name="owner"/>.</summary>
    public static Tween Float(Mortal? owner, Func<float> get, Action<float> set, float to, float seconds) =>
        new PropertyTween<float>(owner, get, set, to, seconds, float.Lerp);

    public static Tween Float(Mortal? owner, float from, float to, float seconds, Action<float> set) =>
        Float(owner, () => from, set, to, seconds);

    /// <summary>Counts through the whole numbers.</summary>
    public static Tween Count(Mortal? owner, int from, int to, float seconds, Action<int> set) =>
        Float(owner, from, to, seconds, value => set((int)MathF.Round(value)));

    /// <summary>The tweens one after another.</summary>
    public static Sequence Sequence(params ReadOnlySpan<Tween> steps)
    {
        var sequence = new Sequence();
        foreach (var step in steps) sequence.Then(step);
        return sequence;
    }

    public Tween Ease(Ease value)
    {
        ease = value;
        return this;
    }

    public Tween Delay(float seconds)
    {
        delay = MathF.Max(0, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times; there and back again are two yoyo loops.</summary>
    public Tween Loops(int count, LoopKind kind = LoopKind.Restart)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        (loops, loopKind) = (count, kind);
        return this;
    }

    public Tween Forever(LoopKind kind = LoopKind.Restart) => Loops(Endless, kind);

    /// <summary>Keeps moving while the game is paused.</summary>
    public Tween Unscaled()
    {
        unscaled = true;
        return this;
    }

    /// <summary>Runs when the tween reaches its end, never when it is killed.</summary>
    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Kills the tween when the token is cancelled; for tweens that nobody awaits.</summary>
    public Tween KillOn(CancellationToken token)
    {
        _ = Play(token);
        return this;
    }

    /// <summary>
    /// Completes when the tween ends or anyone kills it. Cancelling kills it where it stands and cancels the task.
    /// </summary>
    public Task Play(CancellationToken token = default)
    {
        if (!IsActive) return Task.CompletedTask;

        ended ??= new TaskCompletionSource();
        if (token.CanBeCanceled) (cancellations ??= []).Add(token.Register(() => End(token)));
        return ended.Task;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Stops for good where it stands.</summary>
    public void Kill() => End(default);

    /// <summary>Jumps to a position as <see cref="Elapsed"/> tells it.</summary>
    public Tween Seek(float elapsed)
    {
        if (IsActive) RunTo(delay + Math.Max(0, elapsed));
        return this;
    }

    /// <summary>Reads the values to start from.</summary>
    protected abstract void Begin();

    /// <summary>Shows the eased progress: 0 at the start, 1 at the end, and beyond with overshoot or incremental loops.</summary>
    protected abstract void Apply(float progress);

    /// <summary>One loop has passed into another.</summary>
    protected virtual void Wrap(LoopKind kind, int endedLoop)
    {
    }

    internal void Step()
    {
        if (IsOrphan) Kill();
        else if (!IsPaused) RunTo(clock + (unscaled ? Time.UnscaledDelta : Time.Delta));
    }

    /// <summary>Shows the tween at a time counted from before its delay, and tells whether that is its end.</summary>
    internal bool MoveTo(double time)
    {
        clock = time;
        if (!begun)
        {
            if (time < delay) return false;
            begun = true;
            Begin();
        }

        // Frame times summed in single precision fall a hair short of a whole duration.
        var atEnd = time >= Length - 1e-5;
        var played = Duration == 0 ? 0 : Math.Max(0, time - delay) / Duration;
        var current = atEnd ? (loops == Endless ? 0 : loops - 1) : (int)played;
        if (current > loop) Wrap(loopKind, loop);
        loop = current;

        Fraction = atEnd ? 1 : (float)(played - loop);
        if (loopKind == LoopKind.Yoyo && loop % 2 == 1) Fraction = 1 - Fraction;
        Apply(ease.At(Fraction) + (loopKind == LoopKind.Incremental ? loop : 0));

        var arrived = atEnd && !finished;
        finished = atEnd;
        if (arrived && IsActive) completed?.Invoke();
        return atEnd;
    }

    void RunTo(double time)
    {
        if (MoveTo(time)) Kill();
    }

    /// <summary>The tween is over, one way or another.</summary>
    protected virtual void OnEnded()
    {
    }

    void End(CancellationToken cancelledBy)
    {
        if (!IsActive) return;

        IsActive = false;
        cancellations?.ForEach(registration => registration.Unregister());
        OnEnded();
        if (cancelledBy.IsCancellationRequested) ended?.TrySetCanceled(cancelledBy);
        else ended?.TrySetResult();
    }
}
