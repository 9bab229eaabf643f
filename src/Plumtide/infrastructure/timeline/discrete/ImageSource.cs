/*
 * Swaps an image's picture for that of the heaviest clip, and puts the remembered one back between
 * clips and on revert.
 */
namespace Oskary.Timeline.Images;

public sealed class ImageSourceTrack : RevertibleTrack<ImageSourceClip, ImageSourceMixer>;

public sealed class ImageSourceClip : TimelineClip<ImageSourceSettings>;

public sealed record ImageSourceSettings : ClipSettings
{
    public Picture? ImageSource { get; init; }
}

/// <summary>Between clips the image shows the picture it had in the first frame.</summary>
public sealed class ImageSourceMixer : RevertibleMixer<Image>
{
    Picture? defaultSprite;
    bool firstFrameHappened;

    protected override void Mix(Image target)
    {
        // A flag marks the capture because the remembered picture may itself be null.
        if (!firstFrameHappened) (defaultSprite, firstFrameHappened) = (target.Picture, true);
        // A clip without a picture clears the image; only the absence of a chosen clip brings the
        // default back.
        target.Picture = Heaviest<ImageSourceSettings>() is { } settings ? settings.ImageSource : defaultSprite;
    }

    protected override void Revert(Image target) => target.Picture = defaultSprite;
}
