namespace Ludra;

/// <summary>Moves a vector off its rest and back. It adds to the value, so overlapping wobbles leave nothing behind.</summary>
sealed class Wobble(Node owner, Func<Vec3> get, Action<Vec3> set, float duration, Ease ease, Func<float, Vec3> offsetAt)
    : Tween(owner, duration, ease)
{
    Vec3 rest;
    Vec3 offset;

    /// <summary>Swings towards <paramref name="punch"/> and back past the rest, each swing smaller than the last.</summary>
    public static Func<float, Vec3> Punch(Vec3 punch, float seconds, int vibrato, float elasticity)
    {
        var swings = Math.Max(1, (int)(vibrato * seconds));
        return progress =>
        {
            var wave = MathF.Sin(progress * swings * MathF.PI);
            var strength = 1 - MathF.Floor(progress * swings) / swings;
            return punch * (wave * strength * (wave < 0 ? elasticity : 1));
        };
    }

    /// <summary>Darts from side to side, missing the far side by up to <paramref name="randomness"/> degrees.</summary>
    public static Func<float, Vec3> Shake(float strength, float seconds, int vibrato, float randomness, bool fadeOut)
    {
        var darts = Math.Max(2, (int)(vibrato * seconds));
        var points = new Vec3[darts + 1];
        var degrees = Rng.Shared.Range(0f, 360f);
        for (var i = 1; i < darts; i++)
        {
            var reach = fadeOut ? strength * (darts - i) / (darts - 1) : strength;
            points[i] = Vec2.FromAngle(degrees) * reach;
            degrees += 180 + Rng.Shared.Range(-randomness, randomness);
        }

        return progress =>
        {
            var dart = Math.Min((int)(progress * darts), darts - 1);
            return Vec3.Lerp(points[dart], points[dart + 1], Ludra.Ease.InOutSine.At(progress * darts - dart));
        };
    }

    protected override void Begin() => rest = get();

    protected override void Apply(float progress)
    {
        var value = get();
        if (value != rest + offset) rest = value - offset;
        offset = progress is > 0 and < 1 ? offsetAt(progress) : default;
        set(rest + offset);
    }
}
