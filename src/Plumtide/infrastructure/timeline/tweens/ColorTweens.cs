/*
 * Tweens the colours of images and sprites through one shared mixer; the concrete types only tie a
 * renderer to its own track, clip and settings.
 */
namespace Oskary.Timeline.Tweens;

public abstract record ColorTweenSettings() : ValueTweenSettings<Color>(Color.White, Color.White);

/// <summary>
/// Typed to the base settings record, so the cast in the inherited Mix accepts the settings of any
/// derived clip.
/// </summary>
public abstract class ColorTweenMixer<T> : ValueTweenMixer<T, ColorTweenSettings> where T : Renderer
{
    /// <summary>
    /// Progress arrives clamped to 0..1, since Overshoots stays false here.
    /// </summary>
    protected override void Write(T target, ColorTweenSettings settings, float progress) =>
        target.Color = Color.Lerp(settings.From, settings.To, progress);
}

public sealed class ImageColorTweenTrack : TimelineTrack<ImageColorTweenClip, ImageColorTweenMixer>;

public sealed class ImageColorTweenClip : ValueTweenClip<ImageColorTweenSettings>;

public sealed record ImageColorTweenSettings : ColorTweenSettings;

public sealed class ImageColorTweenMixer : ColorTweenMixer<Image>;

public sealed class SpriteRendererColorTweenTrack : TimelineTrack<SpriteRendererColorTweenClip, SpriteRendererColorTweenMixer>;

public sealed class SpriteRendererColorTweenClip : ValueTweenClip<SpriteRendererColorTweenSettings>;

public sealed record SpriteRendererColorTweenSettings : ColorTweenSettings;

public sealed class SpriteRendererColorTweenMixer : ColorTweenMixer<Sprite>;
