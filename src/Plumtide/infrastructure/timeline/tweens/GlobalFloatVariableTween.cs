/*
 * Tweens a float variable that scenes share, with the same interpolation as for a local one.
 */
using Oskary.Infrastructure.Variables;
using Oskary.Timeline.Tweens;

namespace Oskary.Timeline.Variables;

public sealed class GlobalFloatVariableTweenTrack : TimelineTrack<GlobalFloatVariableTweenClip, GlobalFloatVariableTweenMixer>;

public sealed class GlobalFloatVariableTweenClip : ValueTweenClip<GlobalFloatVariableTweenSettings>;

public sealed record GlobalFloatVariableTweenSettings() : ValueTweenSettings<float>(0, 1);

public sealed class GlobalFloatVariableTweenMixer : ValueTweenMixer<GlobalFloatVariable, GlobalFloatVariableTweenSettings>
{
    /// <summary>
    /// From 2 to 6 at progress 0.25 gives 3. If several clips have full weight, the last in the
    /// track's order wins.
    /// </summary>
    protected override void Write(GlobalFloatVariable target, GlobalFloatVariableTweenSettings settings, float progress) =>
        target.Value = float.Lerp(settings.From, settings.To, progress);
}
