/*
 * Tweens a scene object's float variable from timeline clips, between 0 and 1 unless the settings
 * give other ends.
 */
using Oskary.Infrastructure.Variables;

namespace Oskary.Timeline.Tweens;

public sealed class FloatVariableTweenTrack : TimelineTrack<FloatVariableTweenClip, FloatVariableTweenMixer>;

public sealed class FloatVariableTweenClip : ValueTweenClip<FloatVariableTweenSettings>;

public sealed record FloatVariableTweenSettings() : ValueTweenSettings<float>(0, 1);

public sealed class FloatVariableTweenMixer : ValueTweenMixer<LocalFloatVariable, FloatVariableTweenSettings>
{
    /// <summary>
    /// Writing through Value lets the variable's observers follow the tween; progress is already
    /// clamped.
    /// </summary>
    protected override void Write(LocalFloatVariable target, FloatVariableTweenSettings settings, float progress) =>
        target.Value = float.Lerp(settings.From, settings.To, progress);
}
