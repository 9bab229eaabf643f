namespace Vantolo.Ludra.Core;

/// <summary>A source of random integers. Upper bounds are exclusive.</summary>
public interface IRandomizer
{
    int Range(int maxExclusive);

    int Range(int min, int maxExclusive);
}

/// <summary>Draws from the engine's generator.</summary>
public sealed class LudraRandomizer : IRandomizer
{
    public int Range(int maxExclusive) => Range(0, maxExclusive);

    public int Range(int min, int maxExclusive) => Rng.Shared.Range(min, maxExclusive);
}

/// <summary>The replaceable source behind random picks and the problem generators. Shuffles do not use it.</summary>
public static class Randomizer
{
    public static IRandomizer Default { get; } = new LudraRandomizer();

    static readonly PerRun<IRandomizer> current = new(() => Default);

    public static IRandomizer Current
    {
        get => current.Value;
        set => current.Value = value;
    }
}
