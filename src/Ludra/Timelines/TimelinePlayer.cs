namespace Ludra;

/// <summary>What a timeline does on reaching its end.</summary>
public enum WrapMode
{
    /// <summary>It stops.</summary>
    None,
    Hold,
    Loop,
}

/// <summary>Plays a <see cref="TimelineAsset"/>.</summary>
public sealed class TimelinePlayer : Component
{
    TimelineMixer[]? mixers;
    double duration;

    public required TimelineAsset Timeline { get; init; }

    /// <summary>What each track drives: the tracks' own bindings, or on a clone their counterparts.</summary>
    public object?[] Bindings { get => field ?? [.. Timeline.Tracks.Select(track => track.Binding)]; init; }

    public WrapMode Wrap { get; init; }

    /// <summary>Keeps playing while the game is paused.</summary>
    public bool Unscaled { get; init; }

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The current time in seconds; 0 again after a stop.</summary>
    public double Position { get; set; }

    /// <summary>A play has ended: at the timeline's end, by <see cref="Stop"/>, or because the player was disabled.</summary>
    public event Action? Stopped;

    /// <summary>Plays on from the current time, starting with the next animation step.</summary>
    public void Play()
    {
        IsPlaying = true;
        if (!IsActiveAndEnabled) StopUnlessEnabledSoon().Forget();
    }

    public void Stop()
    {
        var (wasPlaying, dropped) = (IsPlaying, mixers);
        (IsPlaying, mixers, Position) = (false, null, 0);
        foreach (var mixer in dropped ?? []) mixer.OnStop();
        if (wasPlaying) Stopped?.Invoke();
    }

    /// <summary>Shows the current time in the scene without advancing.</summary>
    public void Evaluate()
    {
        var current = Build();
        var (time, playing) = (Position, IsPlaying);

        // A track may switch off the player's own node; the other tracks still get this frame.
        foreach (var mixer in current) mixer.Evaluate(time, playing);
    }

    protected internal override void OnEnable()
    {
        if (!PlayOnEnable) return;

        Evaluate();
        Play();
    }

    protected internal override void OnAnimate()
    {
        if (!IsPlaying) return;

        var current = Build();
        var time = Position + (Unscaled ? Time.UnscaledDelta : Time.Delta);
        var atEnd = time >= duration - 1e-5;
        Position = atEnd ? duration : time;
        try
        {
            Evaluate();
        }
        catch
        {
            // A track that fails would fail in every frame, and whoever waits for the end would wait for ever.
            Stop();
            throw;
        }

        if (!atEnd || mixers != current) return;

        if (Wrap == WrapMode.None) Stop();
        else if (Wrap == WrapMode.Loop && duration > 0) Position = Math.Max(0, time - duration) % duration;
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    TimelineMixer[] Build()
    {
        if (mixers is not null) return mixers;

        duration = Timeline.Duration;
        return mixers = [.. Timeline.Tracks.Zip(Bindings, (track, binding) => TimelineMixer.For(track, binding, duration))];
    }

    // A disabled player gets no frames, so it would never tell those who wait for it that it stopped.
    async Task StopUnlessEnabledSoon()
    {
        await Wait.NextFrame();
        if (!IsActiveAndEnabled) Stop();
    }
}
