/*
 * Maps a clip's progress to the share of the way from start to end value, along a built-in curve
 * or a custom one. The custom curve is checked at each evaluation, before it is used.
 */
namespace Oskary.Timeline.Tweens;

public enum TweenType
{
    Linear,
    Deceleration,
    Harmonic,
    Custom,
}

/// <summary>The curve along which a tween clip goes from its start value to its end value.</summary>
public abstract record TweenSettings : ClipSettings
{
    const float RightAngleInRads = 1.5707964f;

    static readonly Curve LinearCurve = Curve.Linear;
    static readonly Curve DecelerationCurve = new(new(0, 0, -RightAngleInRads, RightAngleInRads), new(1, 1));
    static readonly Curve HarmonicCurve = Curve.Smooth((0, 0), (1, 1));

    public TweenType TweenType { get; init; }

    /// <summary>Must run from (0, 0) to (1, 1).</summary>
    public Curve CustomCurve { get; init; } = LinearCurve;

    /// <summary>
    /// The pattern needs at least two keys, so an empty or single-key curve fails. Only the end
    /// keys are checked; those between may leave the range from 0 to 1.
    /// </summary>
    bool IsCustomCurveNormalized =>
        CustomCurve.Keys is [var first, .., var last]
        && Maths.Approximately(first.Time, 0) && Maths.Approximately(first.Value, 0)
        && Maths.Approximately(last.Time, 1) && Maths.Approximately(last.Value, 1);

    public float EvaluateCurrentCurve(float time)
    {
        if (TweenType == TweenType.Custom && !IsCustomCurveNormalized)
        {
            Log.Error("Custom Curve is not normalized.  Curve must start at 0,0 and end at 1,1.");
            // Zero is the start of the way, so a rejected curve holds the tween at its start
            // value.
            return 0;
        }

        var curve = TweenType switch
        {
            TweenType.Deceleration => DecelerationCurve,
            TweenType.Harmonic => HarmonicCurve,
            TweenType.Custom => CustomCurve,
            _ => LinearCurve,
        };
        return curve.Evaluate(time);
    }
}
