namespace Ludra;

/// <summary>Turns the weighted clips of one track into a change of its bound object. It lives for one play.</summary>
public abstract class TimelineMixer
{
    object? bound;

    /// <summary>One input for each clip, in the track's order.</summary>
    protected ClipInput[] Inputs { get; private set; } = [];

    /// <summary>The timeline's time, in seconds.</summary>
    protected double Now { get; private set; }

    /// <summary>False while the timeline is evaluated without playing.</summary>
    protected bool IsPlaying { get; private set; }

    protected abstract void Step(object? binding);

    /// <summary>The play is over and the mixer is dropped.</summary>
    protected internal virtual void OnStop()
    {
    }

    internal static TimelineMixer For(TimelineTrack track, object? binding, double timelineEnd)
    {
        var mixer = track.CreateMixer();
        mixer.bound = binding;
        mixer.Inputs = [.. track.Clips.Select(clip => new ClipInput(clip, track.Clips, timelineEnd))];
        return mixer;
    }

    internal void Evaluate(double time, bool playing)
    {
        (Now, IsPlaying) = (time, playing);
        foreach (var input in Inputs) input.MoveTo(time);
        Step(bound);
    }
}
