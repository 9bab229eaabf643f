namespace Ludra;

/// <summary>A camera's shake. It is still until both gains are raised.</summary>
public sealed class CameraNoise
{
    // The farthest the view strays, in world units, and its swings a second, at full gain.
    const float Amplitude = 0.15f, Frequency = 6;

    float phase;

    public float AmplitudeGain { get; set; }

    public float FrequencyGain { get; set; }

    internal Vec2 Advance(float seconds)
    {
        phase += seconds * Frequency * FrequencyGain * MathF.Tau;
        return new Vec2(Wander(phase), Wander(phase * 1.31f)) * (Amplitude * AmplitudeGain);
    }

    // Waves whose lengths share no measure never repeat, and draw nothing from the game's random numbers.
    static float Wander(float x) => 0.65f * MathF.Sin(x) + 0.35f * MathF.Sin(x * 1.618f);
}
