namespace Ludra;

/// <summary>A seeded random source: the same seed gives the same run.</summary>
public sealed class Rng(int seed)
{
    readonly Random source = new(seed);

    /// <summary>The running engine's source.</summary>
    public static Rng Shared => Engine.Current.Rng;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => source.Next((1 << 24) + 1) / (float)(1 << 24);

    /// <summary>From <paramref name="from"/> towards, but never reaching, <paramref name="to"/>; equal ends give that value.</summary>
    public int Range(int from, int to) => from <= to ? source.Next(from, to) : source.Next(to, from) + 1;

    /// <summary>Both ends included.</summary>
    public float Range(float from, float to) => from + (to - from) * Value;

    public T Pick<T>(IReadOnlyList<T> items) => items[source.Next(items.Count)];
}
