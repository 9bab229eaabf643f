namespace Oskary.Timeline.Tweens;

/// <summary>A clip that can be extrapolated and cross-fades with the clips it overlaps.</summary>
public abstract class BlendedTweenClip<TSettings>() : TimelineClip<TSettings>(ClipCaps.Extrapolation | ClipCaps.Blending)
    where TSettings : SinglePropertyTweenSettings<float>, new();

/// <summary>Mixes the clips of one number by their weights; what weight is left goes to the value the target shows.</summary>
public abstract class BlendedTweenMixer<T> : TimelineClipMixer<T> where T : class
{
    float[]? lastInputWeights;

    /// <summary>Whether a clip that was left between two frames still gets to show its end value.</summary>
    protected virtual bool FinishesLeftClips => false;

    protected float Blend(float current)
    {
        var firstFrame = lastInputWeights is null;
        lastInputWeights ??= new float[Inputs.Length];

        var (sum, total) = (0f, 0f);
        for (var i = 0; i < Inputs.Length; i++)
        {
            var (settings, weight) = ((SinglePropertyTweenSettings<float>)Inputs[i].Settings, Inputs[i].Weight);
            if (firstFrame && settings.From == ValueSource.CurrentValue) settings.FromValue = current;
            if (firstFrame && settings.To == ValueSource.CurrentValue) settings.ToValue = current;

            var previous = lastInputWeights[i];
            lastInputWeights[i] = weight;
            var value = float.Lerp(settings.FromValue, settings.ToValue, settings.EvaluateCurrentCurve(Inputs[i].Progress));

            // When the next clip takes over at once, adding the left one too would make the value leap for a frame.
            if (FinishesLeftClips && weight == 0 && previous > 0 && Array.TrueForAll(Inputs, input => input.Weight == 0))
                (weight, value) = (previous, settings.ToValue);

            sum += weight * value;
            total += weight;
        }

        return sum + current * (1 - total);
    }
}
