/*
 * Tweens a label's colour from timeline clips, with its own write in place of the shared colour
 * interpolation.
 */
namespace Oskary.Timeline.Tweens;

public sealed class TextColorTweenTrack : TimelineTrack<TextColorTweenClip, TextColorTweenMixer>;

public sealed class TextColorTweenClip : ValueTweenClip<TextColorTweenSettings>;

public sealed record TextColorTweenSettings : ColorTweenSettings;

/// <summary>Text colours move in whole steps of eight bits a channel.</summary>
public sealed class TextColorTweenMixer : ColorTweenMixer<Label>
{
    protected override void Write(Label target, ColorTweenSettings settings, float progress)
    {
        var (from, to) = (settings.From, settings.To);
        target.Color = new Color(Channel(from.R, to.R), Channel(from.G, to.G), Channel(from.B, to.B), Channel(from.A, to.A));

        float Channel(float start, float end)
        {
            (start, end) = (MathF.Round(start * 255), MathF.Round(end * 255));
            // Truncating, not rounding, here means that 0 to 255 at progress 0.5 gives 127, and
            // that a falling channel drops a step as soon as it starts to move.
            return MathF.Truncate(start + progress * (end - start)) / 255;
        }
    }
}
