/*
 * Tweens a node's local scale from timeline clips, between two vectors that are both One by
 * default.
 */
namespace Oskary.Timeline.Tweens;

public sealed class ScaleTransformTweenTrack : TimelineTrack<ScaleTransformTweenClip, ScaleTransformTweenMixer>;

public sealed class ScaleTransformTweenClip : ValueTweenClip<ScaleTransformTweenSettings>;

public sealed record ScaleTransformTweenSettings() : ValueTweenSettings<Vec3>(Vec3.One, Vec3.One);

public sealed class ScaleTransformTweenMixer : ValueTweenMixer<Node, ScaleTransformTweenSettings>
{
    /// <summary>
    /// Clamped progress keeps each component between its ends: 1 to 3 at 0.5 gives 2.
    /// </summary>
    protected override void Write(Node target, ScaleTransformTweenSettings settings, float progress) =>
        target.LocalScale = Vec3.Lerp(settings.From, settings.To, progress);
}
