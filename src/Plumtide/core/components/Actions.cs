namespace Vantolo.Ludra.Core;

/// <summary>Shared delegates to use as defaults.</summary>
public static class Actions
{
    public static readonly Action EmptyAction = () => { };
    public static readonly Func<Task> EmptyAsyncAction = () => Task.CompletedTask;
    public static readonly Func<bool> AlwaysTrue = () => true;
}
