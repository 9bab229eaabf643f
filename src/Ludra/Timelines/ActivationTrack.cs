namespace Ludra;

/// <summary>Switches its node on and off; the last switch stays after the timeline's end.</summary>
public sealed class ActivationTrack : TimelineTrack<ActivationClip, ActivationMixer>;

/// <summary>A switch at the clip's start.</summary>
public sealed class ActivationClip : TimelineClip
{
    public bool Active { get; init; } = true;
}

public sealed class ActivationMixer : TimelineMixer
{
    protected override void Step(object? binding)
    {
        if (binding is not Node node || !node.IsAlive() || Inputs.Length == 0) return;

        var (first, latest) = ((ActivationClip)Inputs[0].Clip, (ActivationClip?)null);
        foreach (var input in Inputs)
        {
            var clip = (ActivationClip)input.Clip;
            if (clip.Start < first.Start) first = clip;
            if (clip.Start <= Now && !(clip.Start < latest?.Start)) latest = clip;
        }

        node.Active = latest?.Active ?? !first.Active;
    }
}
