/*
 * Tweens a canvas group's alpha from timeline clips, mixed by weight.
 */
using Oskary.Timeline.Tweens;

namespace Oskary.Timeline.CanvasGroups;

public sealed class CanvasGroupAlphaTweenTrack : TimelineTrack<CanvasGroupAlphaTweenClip, CanvasGroupAlphaTweenMixer>;

public sealed class CanvasGroupAlphaTweenClip : BlendedTweenClip<CanvasGroupAlphaTweenSettings>;

public sealed record CanvasGroupAlphaTweenSettings : SinglePropertyTweenSettings<float>;

public sealed class CanvasGroupAlphaTweenMixer : BlendedTweenMixer<CanvasGroup>
{
    /// <summary>
    /// The present alpha goes in as the base: clips weighing 0.75 together leave it a share of
    /// 0.25.
    /// </summary>
    protected override void Mix(CanvasGroup target) => target.Alpha = Blend(target.Alpha);
}
