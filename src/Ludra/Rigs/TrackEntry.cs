namespace Ludra;

/// <summary>One playing, or queued, of an animation on a track.</summary>
public sealed class TrackEntry : TrackNotices
{
    readonly AnimationState state;
    float time;
    int cycles;
    int nextEvent;

    internal TrackEntry(AnimationState state, int track, RigAnimation animation, bool loop, float mixDuration)
    {
        this.state = state;
        (Track, Animation, Loop, MixDuration) = (track, animation, loop, mixDuration);
    }

    public int Track { get; }
    public RigAnimation Animation { get; }
    public bool Loop { get; }
    public string Name => Animation.Name;
    public float Duration => Animation.Duration;
    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds the cross-fade into this entry takes.</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; set; }

    /// <summary>Whether the animation has been played through at least once.</summary>
    public bool IsComplete => cycles > 0;

    /// <summary>Seconds played, all loops together. What is wound back is played, and announced, again.</summary>
    public float TrackTime
    {
        get => time;
        set
        {
            var rewinds = value < time;
            time = Math.Max(value, 0);
            if (!rewinds || IsEmpty || (!Loop && time >= Duration))
                return;
            cycles = Math.Min(cycles, (int)(time / Duration));
            nextEvent = 0;
            while (nextEvent < Animation.Events.Count && TimeOf(Animation.Events[nextEvent]) < time)
                nextEvent++;
        }
    }

    /// <summary>The entry fading out beneath this one.</summary>
    internal TrackEntry? Previous { get; set; }

    internal TrackEntry? Next { get; set; }

    /// <summary>The track time at which <see cref="Next"/> takes over.</summary>
    internal float HandOverTime { get; set; }

    internal bool HasPlayed { get; private set; }
    internal bool IsEmpty => Animation == RigAnimation.Empty;
    internal float Weight => MixTime >= MixDuration ? 1 : MixTime / MixDuration;
    internal float Progress => IsEmpty ? 0 : Loop ? time % Duration / Duration : Math.Min(time / Duration, 1);

    /// <summary>The track time at which the pass now playing ends.</summary>
    internal float EndTime => IsEmpty ? MixDuration : Loop ? (cycles + 1) * Duration : Duration;

    bool IsCurrent => state.Current(Track) == this;

    public override string ToString() => Name;

    internal void Advance(float seconds)
    {
        HasPlayed = true;
        time += seconds * Math.Max(TimeScale, 0);
        MixTime += seconds;
    }

    /// <summary>Raises the events and completions passed since the last call, until a handler replaces the entry.</summary>
    internal void Announce()
    {
        while (!IsEmpty && (Loop || cycles == 0) && IsCurrent)
        {
            if (nextEvent < Animation.Events.Count)
            {
                var next = Animation.Events[nextEvent];
                if (TimeOf(next) > time)
                    return;
                nextEvent++;
                Raise(this, next);
                state.Raise(this, next);
            }
            else
            {
                if (EndTime > time)
                    return;
                (cycles, nextEvent) = (cycles + 1, 0);
                Raise(EntryNotice.Completed);
            }
        }
    }

    internal void Raise(EntryNotice notice)
    {
        Raise(this, notice);
        state.Raise(this, notice);
    }

    float TimeOf(RigEvent keyed) => cycles * Duration + keyed.Time;
}
