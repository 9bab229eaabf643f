namespace Ludra;

/// <summary>How a tween's progress follows its time.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutQuart,
    InExpo,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}

public static class Easing
{
    // A back ease with this pull passes its goal by a tenth.
    const float Pull = 1.7f;

    /// <summary>The progress at time <paramref name="t"/>: exactly 0 and 1 at the ends, and maybe beyond them between.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => Reversed(Ease.InSine, t),
        Ease.InOutSine => Mirrored(Ease.InSine, t),
        Ease.InQuad => t * t,
        Ease.OutQuad => Reversed(Ease.InQuad, t),
        Ease.InOutQuad => Mirrored(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Reversed(Ease.InCubic, t),
        Ease.InOutQuart => t < 0.5f ? 8 * MathF.Pow(t, 4) : 1 - 8 * MathF.Pow(1 - t, 4),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InBack => t * t * (t + Pull * (t - 1)),
        Ease.OutBack => Reversed(Ease.InBack, t),
        Ease.InOutBack => Mirrored(Ease.InBack, t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        Ease.OutBounce => Bounce(t),
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
    };

    static float Reversed(Ease ease, float t) => 1 - ease.At(1 - t);

    static float Mirrored(Ease ease, float t) => t < 0.5f ? ease.At(2 * t) / 2 : 1 - ease.At(2 - 2 * t) / 2;

    // A fall and three hops, each half as long as the one before, measured in the time that the fall takes.
    static float Bounce(float t)
    {
        var fromPeak = t * 2.75f;
        var halfHop = 1f;
        while (fromPeak > halfHop && halfHop > 0.125f)
        {
            fromPeak -= halfHop * 1.5f;
            halfHop /= 2;
        }

        return 1 - (halfHop * halfHop - fromPeak * fromPeak);
    }
}
