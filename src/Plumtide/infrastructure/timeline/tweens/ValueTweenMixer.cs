namespace Oskary.Timeline.Tweens;

/// <summary>A tween between two values of its own.</summary>
public abstract record ValueTweenSettings<T>(T From, T To) : TweenSettings;

/// <summary>A clip that can be held, looped or continued, but never cross-fades.</summary>
public abstract class ValueTweenClip<TSettings>() : TimelineClip<TSettings>(ClipCaps.Extrapolation)
    where TSettings : TweenSettings, new();

/// <summary>Lets every clip of full weight write the target, in the track's order.</summary>
public abstract class ValueTweenMixer<TTarget, TSettings> : TimelineClipMixer<TTarget>
    where TTarget : class
    where TSettings : TweenSettings
{
    /// <summary>Whether a custom curve may carry the value past its ends.</summary>
    protected virtual bool Overshoots => false;

    protected abstract void Write(TTarget target, TSettings settings, float progress);

    protected sealed override void Mix(TTarget target)
    {
        foreach (var input in Inputs)
        {
            if (input.Weight < 1) continue;

            var settings = (TSettings)input.Settings;
            var progress = settings.EvaluateCurrentCurve(input.Progress);
            Write(target, settings, Overshoots ? progress : Math.Clamp(progress, 0, 1));
        }
    }
}
