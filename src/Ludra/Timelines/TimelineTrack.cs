namespace Ludra;

/// <summary>Clips of one kind that drive one bound object.</summary>
public abstract class TimelineTrack
{
    readonly List<TimelineClip> clips = [];

    public string Name { get; set; } = "";

    /// <summary>The node, component or asset that the track drives; with none it does nothing.</summary>
    public object? Binding { get; set; }

    public IReadOnlyList<TimelineClip> Clips
    {
        get => clips;
        init
        {
            foreach (var clip in value) Add(clip);
        }
    }

    protected abstract Type ClipType { get; }

    public void Add(TimelineClip clip)
    {
        if (!ClipType.IsInstanceOfType(clip)) throw new ArgumentException($"A {GetType().Name} takes no {clip.GetType().Name}.");
        clips.Add(clip);
    }

    /// <summary>The mixer for one play.</summary>
    protected internal abstract TimelineMixer CreateMixer();
}

public abstract class TimelineTrack<TClip, TMixer> : TimelineTrack
    where TClip : TimelineClip
    where TMixer : TimelineMixer, new()
{
    protected sealed override Type ClipType => typeof(TClip);

    protected internal sealed override TimelineMixer CreateMixer()
    {
        var mixer = new TMixer();
        Configure(mixer);
        return mixer;
    }

    /// <summary>Hands a new mixer the track's own settings.</summary>
    protected virtual void Configure(TMixer mixer)
    {
    }
}
