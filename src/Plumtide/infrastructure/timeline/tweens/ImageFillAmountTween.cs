/*
 * Tweens an image's fill amount from timeline clips, mixed by weight.
 */
using Oskary.Timeline.Tweens;

namespace Oskary.Timeline.Images;

public sealed class ImageFillAmountTweenTrack : TimelineTrack<ImageFillAmountTweenClip, ImageFillAmountTweenMixer>;

public sealed class ImageFillAmountTweenClip : BlendedTweenClip<ImageFillAmountTweenSettings>;

public sealed record ImageFillAmountTweenSettings : SinglePropertyTweenSettings<float>;

public sealed class ImageFillAmountTweenMixer : BlendedTweenMixer<Image>
{
    /// <summary>
    /// Without this, a clip left between frames at 0.97 could leave the fill there instead of at
    /// its end value.
    /// </summary>
    protected override bool FinishesLeftClips => true;

    protected override void Mix(Image target) => target.FillAmount = Blend(target.FillAmount);
}
