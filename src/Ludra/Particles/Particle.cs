namespace Ludra;

/// <summary>One speck of a <see cref="Particles"/> effect, in pixels from its node with y up.</summary>
public record struct Particle(Picture Picture, Color Color, float Size, float Lifetime, float Spin)
{
    public Vec2 Position { get; set; }
    public Vec2 Velocity { get; set; }
    public float Angle { get; set; }
    public float Age { get; set; }

    internal bool InZone { get; set; }
}

/// <summary>A range that a value is drawn from. A number or a pair converts to it.</summary>
public readonly record struct Between(float Min, float Max)
{
    public float Draw() => Rng.Shared.Range(Min, Max);

    public static implicit operator Between(float value) => new(value, value);
    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);
}

/// <summary>What becomes of an effect's node once its last particle is gone.</summary>
public enum ParticlesEnd { Stay, Deactivate, Destroy }
