namespace Vantolo.Ludra.Core;

/// <summary>What LINQ lacks. It has <c>MinBy</c> and <c>ToHashSet</c>, so they are not repeated here.</summary>
public static class EnumerableExtensions
{
    public static void ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(action);
        foreach (var item in source)
            action(item);
    }

    public static bool IsEmpty<T>(this IEnumerable<T> source) => !source.Any();

    public static T TakeRandomItem<T>(this IReadOnlyList<T> source) =>
        source.Count > 0 ? source[Randomizer.Current.Range(source.Count)] : throw EmptySource(nameof(source));

    public static T TakeAndRemoveRandomItem<T>(this IList<T> source)
    {
        var index = source.Count switch
        {
            0 => throw EmptySource(nameof(source)),
            1 => 0,
            var count => Randomizer.Current.Range(0, count),
        };
        var item = source[index];
        source.RemoveAt(index);
        return item;
    }

    /// <summary>Shuffles in place with one draw of the engine's generator for each item, and returns the list.</summary>
    public static IList<T> Shuffle<T>(this IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
            list.SwapWithRandomLater(i);
        return list;
    }

    /// <summary>The items over and over, without end, beginning at <paramref name="index"/>.</summary>
    public static IEnumerable<T> Cycle<T>(this IEnumerable<T> list, int index = 0)
    {
        var count = list.Count();
        ArgumentOutOfRangeException.ThrowIfZero(count, nameof(list));
        for (var at = index % count; ; at = (at + 1) % count)
            yield return list.ElementAt(at);
    }

    /// <summary>The first match; <paramref name="alternate"/> is asked only when that would be null.</summary>
    public static T FirstOrDefault<T>(this IEnumerable<T> source, Func<T, bool> predicate, Func<T> alternate) =>
        source.FirstOrDefault(predicate) ?? alternate();

    /// <summary>One step of a Fisher-Yates shuffle.</summary>
    internal static void SwapWithRandomLater<T>(this IList<T> list, int index)
    {
        var other = Rng.Shared.Range(index, list.Count);
        (list[index], list[other]) = (list[other], list[index]);
    }

    static ArgumentOutOfRangeException EmptySource(string name) => new(name, "Can't get random item from empty source");
}
