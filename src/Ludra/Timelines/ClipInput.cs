namespace Ludra;

/// <summary>A clip as its mixer sees it in the current frame.</summary>
public sealed class ClipInput
{
    readonly double blendIn;
    readonly double blendOut;
    readonly double from;
    readonly double until;

    internal ClipInput(TimelineClip clip, IReadOnlyList<TimelineClip> track, double timelineEnd)
    {
        Clip = clip;
        Settings = clip.CreateSettings();
        var previous = track.Where(other => other.Start < clip.Start).MaxBy(other => other.Start);
        var next = track.Where(other => other.Start > clip.Start).MinBy(other => other.Start);

        // The last frame of a play shows the very end of the clips that last that long.
        (from, until) = (clip.Start, clip.End < timelineEnd ? clip.End : Math.BitIncrement(clip.End));

        if (clip.Caps.HasFlag(ClipCaps.Blending))
        {
            blendIn = Math.Max(clip.BlendIn, previous?.End - clip.Start ?? 0);
            blendOut = Math.Max(clip.BlendOut, clip.End - next?.Start ?? 0);
        }

        if (!clip.Caps.HasFlag(ClipCaps.Extrapolation)) return;

        // A gap that both neighbours want goes to the earlier one.
        if (clip.Before != Extrapolation.None && previous?.After is null or Extrapolation.None)
            from = Math.Min(from, previous?.End ?? double.NegativeInfinity);
        if (clip.After != Extrapolation.None) until = Math.Max(until, next?.Start ?? double.PositiveInfinity);
    }

    public TimelineClip Clip { get; }

    /// <summary>This play's copy of the clip's settings.</summary>
    public ClipSettings Settings { get; }

    /// <summary>1 while the clip is active or extrapolated, 0 while it is not, and between while it blends.</summary>
    public float Weight { get; private set; }

    /// <summary>The clip's own time as a fraction of its duration; not clamped.</summary>
    public float Progress { get; private set; }

    internal void MoveTo(double time)
    {
        Progress = Clip.Duration > 0 ? (float)(Clip.LocalTime(time) / Clip.Duration) : time < Clip.Start ? 0 : 1;
        Weight = time < from || time >= until ? 0 : (float)(Ramp(time - Clip.Start, blendIn) * Ramp(Clip.End - time, blendOut));
    }

    // Outside the clip the distance is negative: an extrapolated clip has its full weight.
    static double Ramp(double distance, double blend) => distance >= 0 && distance < blend ? distance / blend : 1;
}
