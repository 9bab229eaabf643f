namespace Vantolo.Ludra.Core;

/// <summary>Random choices drawn from <see cref="Randomizer.Current"/>.</summary>
public static class RandomExtensions
{
    static readonly int[] minusOrPlusMultiplierValues = [-1, 1];

    /// <summary>-1 or +1.</summary>
    public static int RandomMinusFactor => minusOrPlusMultiplierValues.TakeRandomItem();

    /// <summary>A number in [from, max) that is none of the exceptions. Throws when there is no such number.</summary>
    public static int RangeWithExceptions(int from, int max, ICollection<int> exceptions)
    {
        if (exceptions.Distinct().Count(value => value >= from && value < max) >= (long)max - from)
            throw new ArgumentException($"No value of [{from}, {max}) is left outside the exceptions.", nameof(exceptions));
        while (true)
        {
            var value = Randomizer.Current.Range(from, max);
            if (!exceptions.Contains(value))
                return value;
        }
    }

    public static int RangeWithExceptions(int from, int max, int exception) => RangeWithExceptions(from, max, [exception]);

    public static T ExecuteRandom<T>(params Func<T>[] functions) => functions.TakeRandomItem()();
}
