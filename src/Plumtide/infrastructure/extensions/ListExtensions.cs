namespace Oskary.Infrastructure.Extensions;

public static class ListExtensions
{
    /// <summary>The item after the first occurrence of this one.</summary>
    public static T? GetNextOrDefault<T>(this IList<T> list, T item) => Neighbour(list, item, +1);

    /// <summary>The item before the first occurrence of this one.</summary>
    public static T? GetPreviousOrDefault<T>(this IList<T> list, T item) => Neighbour(list, item, -1);

    /// <summary>
    /// Shuffles in place with no draw for the last item.
    /// Not an extension, so that <c>list.Shuffle()</c> means one thing.
    /// </summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count - 1; i++)
            list.SwapWithRandomLater(i);
    }

    static T? Neighbour<T>(IList<T> list, T item, int step) =>
        list.IndexOf(item) is >= 0 and var index ? list.ElementAtOrDefault(index + step) : default;
}

public static class HashSetExtensions
{
    public static void AddRange<T>(this HashSet<T> set, IEnumerable<T> items) => items.ForEach(item => set.Add(item));
}

public static class LinkedListNodeExtensions
{
    public static LinkedListNode<T> FindOrThrow<T>(this LinkedList<T> list, T itemToFind) =>
        list.Find(itemToFind)
        ?? throw new ArgumentException($"Collection doesn't contain specified '{itemToFind}' item.", nameof(itemToFind));

    public static bool HasNextNode<T>(this LinkedListNode<T> node) => node.Next is not null;

    public static bool HasPreviousNode<T>(this LinkedListNode<T> node) => node.Previous is not null;
}
