namespace Plumtide.Driver;

public static class Discover
{
    /// <summary>One of every class that implements <typeparamref name="T"/> in its assembly, so that no list has to be kept.</summary>
    public static IEnumerable<T> All<T>() => typeof(T).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
