namespace Ludra;

/// <summary>Runs its bound action whenever the playing timeline passes the start of a clip.</summary>
public sealed class SignalTrack : TimelineTrack<SignalClip, SignalMixer>;

public sealed class SignalClip : TimelineClip;

public sealed class SignalMixer : TimelineMixer
{
    double passed = -1;

    protected override void Step(object? binding)
    {
        if (!IsPlaying || binding is not Action action) return;

        var since = Now < passed ? -1 : passed;
        passed = Now;
        foreach (var input in Inputs)
        {
            if (input.Clip.Start > since && input.Clip.Start <= Now) action();
        }
    }
}
