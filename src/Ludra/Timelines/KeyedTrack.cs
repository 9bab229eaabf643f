namespace Ludra;

/// <summary>Hands its bound setter the value of a curve.</summary>
public sealed class KeyedTrack : TimelineTrack<KeyedClip, KeyedMixer>;

public sealed class KeyedClip() : TimelineClip(ClipCaps.Extrapolation)
{
    /// <summary>Key times are seconds from the clip's start.</summary>
    public required Curve Curve { get; init; }
}

public sealed class KeyedMixer : TimelineMixer
{
    protected override void Step(object? binding)
    {
        if (binding is not Action<float> set) return;

        foreach (var input in Inputs)
        {
            if (input is { Weight: > 0, Clip: KeyedClip clip }) set(clip.Curve.Evaluate((float)clip.LocalTime(Now)));
        }
    }
}
