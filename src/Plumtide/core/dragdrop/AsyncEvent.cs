namespace Vantolo.Ludra.Core;

/// <summary>Raises events whose handlers are asynchronous: each runs up to its first wait, and then goes on by itself.</summary>
static class AsyncEvent
{
    public static void Raise(this Func<Task>? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            handler().Forget();
    }

    public static void Raise<T>(this Func<T, Task>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            handler(argument).Forget();
    }
}
