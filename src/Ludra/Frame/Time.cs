namespace Ludra;

/// <summary>The game's clocks, in seconds. All but the unscaled ones stop at <see cref="Scale"/> 0.</summary>
public static class Time
{
    public static float Scale { get => Clock.Scale; set => Clock.Scale = MathF.Max(0, value); }
    public static float Delta => Clock.Delta;
    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary><see cref="Delta"/> averaged over the last few frames.</summary>
    public static float SmoothDelta => Clock.SmoothDelta;

    public static float SinceStart => (float)Clock.SinceStart;
    public static float UnscaledSinceStart => (float)Clock.UnscaledSinceStart;
    public static long Frame => Clock.Frame;
    public static DateTime UtcNow => Engine.Current.Options.WallClock.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => Engine.Current.Options.WallClock.GetLocalNow().DateTime;

    static Clock Clock => Engine.Current.Clock;
}

sealed class Clock
{
    // Long enough that building a scene counts towards its transition; a longer stall is not caught up on.
    const float LongestFrame = 1 / 3f;

    float smoothUnscaledDelta;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float SmoothDelta { get; private set; }
    public double SinceStart { get; private set; }
    public double UnscaledSinceStart { get; private set; }
    public long Frame { get; private set; }

    public void Advance(float seconds)
    {
        UnscaledDelta = Math.Clamp(seconds, 0, LongestFrame);
        smoothUnscaledDelta = Maths.Lerp(smoothUnscaledDelta, UnscaledDelta, Frame == 0 ? 1 : 0.2f);
        Delta = UnscaledDelta * Scale;
        SmoothDelta = smoothUnscaledDelta * Scale;
        SinceStart += Delta;
        UnscaledSinceStart += UnscaledDelta;
        Frame++;
    }
}
