namespace Oskary.Infrastructure.SceneBehaviours;

/// <summary>A motion that repeats every second, such as a walk.</summary>
public sealed record CycleConfiguration
{
    /// <summary>The share of a cycle's way that is covered at each moment of it.</summary>
    public Curve Curve { get; init; } = Curve.Linear;

    public float AnimationSpeed { get; init; } = 10;

    public float Speed { get; init; } = 1;
}
