namespace Ludra;

public enum LogType { Error, Assert, Warning, Log, Exception }

public readonly record struct LogEntry(LogType Type, string Message, string StackTrace, object? Context)
{
    public bool IsFailure => Type is LogType.Error or LogType.Assert or LogType.Exception;
}

/// <summary>The run's log. It keeps nothing itself: whoever wants the lines subscribes.</summary>
public static class Log
{
    static readonly PerRun<Action<LogEntry>?> listeners = new();

    public static event Action<LogEntry>? Received
    {
        add => listeners.Value += value;
        remove => listeners.Value -= value;
    }

    public static void Info(string message, object? context = null) => Write(LogType.Log, message, context);
    public static void Warning(string message, object? context = null) => Write(LogType.Warning, message, context);
    public static void Error(string message, object? context = null) => Write(LogType.Error, message, context);

    static void Write(LogType type, string message, object? context = null) =>
        Publish(new(type, message, type is LogType.Log or LogType.Warning ? "" : Environment.StackTrace, context));

    /// <summary>Logs a failure. A cancellation is not one, and is dropped.</summary>
    public static void Exception(Exception error, object? context = null)
    {
        if (error is not OperationCanceledException)
            Publish(new(LogType.Exception, $"{error.GetType().Name}: {error.Message}", error.ToString(), context));
    }

    /// <summary>Runs somebody else's code, so that its failure is logged and does not end the caller's loop.</summary>
    public static void Guard(Action action) => Guard(action, static call => call());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception error)
        {
            Exception(error, subject as Component);
        }
    }

    static void Publish(LogEntry entry)
    {
        if (Engine.IsRunning)
            listeners.Value?.Invoke(entry);
    }
}
