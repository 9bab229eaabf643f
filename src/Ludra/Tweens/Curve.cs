namespace Ludra;

/// <summary>A point of a <see cref="Curve"/> with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>Cubic Hermite segments through keys; the end values hold before the first key and after the last.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    readonly CurveKey[] keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>The straight line from (0, 0) to (1, 1).</summary>
    public static Curve Linear { get; } = new(new(0, 0, 1, 1), new(1, 1, 1, 1));

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>A curve that comes to rest at each of the points.</summary>
    public static Curve Smooth(params IEnumerable<(float Time, float Value)> points) =>
        new(points.Select(point => new CurveKey(point.Time, point.Value)));

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (time <= keys[0].Time) return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time) return Between(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    static float Between(CurveKey a, CurveKey b, float time)
    {
        var span = b.Time - a.Time;
        var s = (time - a.Time) / span;
        var rest = 1 - s;
        return a.Value + (b.Value - a.Value) * s * s * (3 - 2 * s) + span * s * rest * (a.OutSlope * rest - b.InSlope * s);
    }
}
