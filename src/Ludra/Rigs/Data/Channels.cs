namespace Ludra;

/// <summary>How often a channel plays within its animation, and by what part of one play it lags.</summary>
readonly record struct Rhythm(int Repeats, float Phase)
{
    public Rhythm Times(int times) => this with { Repeats = Repeats * times };

    public float At(float progress)
    {
        var turns = progress * Repeats - Phase;
        return turns == Repeats ? 1 : turns - MathF.Floor(turns);
    }
}

/// <summary>A value at a time from 0 to 1. Without an ease to lead to it, the channel runs smoothly through the key.</summary>
readonly record struct ValueKey(float Time, float Value, Ease? Ease = null);

/// <summary>The course of one number of a pose.</summary>
sealed record ValueChannel(int Index, Rhythm Rhythm, ValueKey[] Keys, Curve Curve)
{
    public static ValueChannel Through(int index, Rhythm rhythm, ValueKey[] keys)
    {
        var isClosed = keys is [{ Time: 0 } first, _, .., { Time: 1 } last] && first.Value == last.Value;
        return new(index, rhythm, keys, new(keys.Select((key, i) =>
        {
            var arriving = i > 0 ? Slope(keys[i - 1], key) : isClosed ? Slope(keys[^2], keys[^1]) : 0;
            var leaving = i < keys.Length - 1 ? Slope(key, keys[i + 1]) : isClosed ? Slope(keys[0], keys[1]) : 0;
            // The harmonic mean never carries the curve beyond a key, so feet stay on the ground and holds stay still.
            var slope = arriving * leaving > 0 ? 2 * arriving * leaving / (arriving + leaving) : 0;
            return new CurveKey(key.Time, key.Value, slope, slope);
        })));
    }

    public static ValueChannel Wave(int index, Rhythm rhythm, float middle, float amplitude) =>
        new(index, rhythm, [], new(Enumerable.Range(0, 5).Select(quarter =>
        {
            var (sin, cos) = float.SinCosPi(quarter / 2f);
            var slope = amplitude * MathF.Tau * cos;
            return new CurveKey(quarter / 4f, middle + amplitude * sin, slope, slope);
        })));

    public float At(float progress)
    {
        var time = Rhythm.At(progress);
        for (var i = 1; i < Keys.Length; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            if (to.Ease is { } ease && time >= from.Time && time < to.Time)
                return float.Lerp(from.Value, to.Value, ease.At((time - from.Time) / (to.Time - from.Time)));
        }
        return Curve.Evaluate(time);
    }

    static float Slope(ValueKey from, ValueKey to) => to.Time > from.Time ? (to.Value - from.Value) / (to.Time - from.Time) : 0;
}

/// <summary>Which attachment a slot shows when; null hides it.</summary>
sealed record AttachmentChannel(int Slot, Rhythm Rhythm, (float Time, string? Name)[] Keys)
{
    public string? At(float progress)
    {
        var time = Rhythm.At(progress);
        var i = Keys.Length - 1;
        while (i > 0 && Keys[i].Time > time)
            i--;
        return Keys[i].Name;
    }
}
