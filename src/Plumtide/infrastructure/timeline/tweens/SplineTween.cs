/*
 * Moves a node along a spline from timeline clips. The clip copies its spline into its settings,
 * and the mixer places the node from there.
 */
namespace Oskary.Timeline.Tweens;

public sealed class SplineTweenTrack : TimelineTrack<SplineTweenClip, SplineTweenMixer>;

public sealed class SplineTweenClip : ValueTweenClip<SplineTweenSettings>
{
    public Spline? Spline { get; init; }

    protected override ClipSettings CreateSettings() => Settings with { Spline = Spline };
}

/// <summary>The ends are fractions of the spline's length.</summary>
public sealed record SplineTweenSettings() : ValueTweenSettings<float>(0, 1)
{
    public Spline? Spline { get; internal init; }

    public bool FaceDirection { get; init; }
}

public sealed class SplineTweenMixer : ValueTweenMixer<Node, SplineTweenSettings>
{
    /// <summary>
    /// Progress goes unclamped, so from 0 to 1 a curve value of 1.1 asks for fraction 1.1.
    /// </summary>
    protected override bool Overshoots => true;

    protected override void Write(Node target, SplineTweenSettings settings, float progress)
    {
        // A missing or no longer living spline leaves the node where it is.
        if (settings.Spline is { } spline && spline.IsAlive())
            spline.Place(target, float.Lerp(settings.From, settings.To, progress), settings.FaceDirection);
    }
}
