namespace Ludra;

/// <summary>Waits on the frame loop. Cancelling a token ends its wait at once, inside the call that cancels.</summary>
public static class Wait
{
    /// <summary>Game time, which stops in a pause. Even zero seconds last until the next frame.</summary>
    public static Task Seconds(float seconds, CancellationToken token = default) =>
        Queue.Add(new() { Frame = Time.Frame + 1, Time = Clock.SinceStart + seconds }, token);

    /// <inheritdoc cref="Seconds(float, CancellationToken)"/>
    public static Task For(TimeSpan span, CancellationToken token = default) => Seconds((float)span.TotalSeconds, token);

    /// <summary>Real time, which runs on in a pause.</summary>
    public static Task UnscaledSeconds(float seconds, CancellationToken token = default) =>
        Queue.Add(new() { Frame = Time.Frame + 1, UnscaledTime = Clock.UnscaledSinceStart + seconds }, token);

    public static Task NextFrame(CancellationToken token = default) => Frames(1, token);

    public static Task Frames(int count, CancellationToken token = default) => Queue.Add(new() { Frame = Time.Frame + count }, token);

    /// <summary>After late updates and layout, before drawing.</summary>
    public static Task EndOfFrame(CancellationToken token = default) => Queue.Add(new() { Phase = FramePhase.EndOfFrame }, token);

    /// <summary>Looks once a frame; a condition that already holds does not wait at all.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) =>
        !token.IsCancellationRequested && condition() ? Task.CompletedTask : Queue.Add(new() { Condition = condition }, token);

    public static Task While(Func<bool> condition, CancellationToken token = default) => Until(() => !condition(), token);

    /// <summary>
    /// Looks once a frame where <see cref="EndOfFrame"/> resumes. A loop that does a frame's work in the condition costs one wait
    /// in all, where a loop of <see cref="EndOfFrame"/> costs one a frame.
    /// </summary>
    public static Task UntilEndOfFrame(Func<bool> condition, CancellationToken token = default) =>
        !token.IsCancellationRequested && condition()
            ? Task.CompletedTask
            : Queue.Add(new() { Phase = FramePhase.EndOfFrame, Condition = condition }, token);

    /// <summary>Waits for all, but unlike <see cref="Task.WhenAll(Task[])"/> fails as soon as one does.</summary>
    public static Task All(params IEnumerable<Task> tasks)
    {
        Task[] all = [.. tasks];
        return all.Length == 0 ? Task.CompletedTask : Race(all, needed: all.Length);
    }

    /// <summary>The results, in the order of the tasks.</summary>
    public static async Task<T[]> All<T>(IEnumerable<Task<T>> tasks)
    {
        Task<T>[] started = [.. tasks];
        await All(started.Cast<Task>());
        return [.. started.Select(task => task.Result)];
    }

    /// <summary>The index of the first to end, or its failure. The others run on, and their failures are logged.</summary>
    public static Task<int> Any(params IEnumerable<Task> tasks) => Race([.. tasks], needed: 1);

    /// <summary>Lets a task run on by itself. Its failure is logged; its cancellation is silent.</summary>
    public static void Forget(this Task task) => _ = LogFailure(task);

    /// <summary>Awaits a task and tells whether it was cancelled, in place of throwing.</summary>
    public static async Task<bool> WasCancelled(this Task task)
    {
        await task.Ended();
        if (!task.IsCanceled)
            await task;
        return task.IsCanceled;
    }

    static WaitQueue Queue => Engine.Current.Waits;
    static Clock Clock => Engine.Current.Clock;

    static System.Runtime.CompilerServices.ConfiguredTaskAwaitable Ended(this Task task) =>
        task.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);

    // Not async void: a test runner waits for those to end, and abandoned work never does.
    static async Task LogFailure(Task task)
    {
        await task.Ended();
        if (task.Exception is { } failure)
            Log.Exception(failure.InnerException ?? failure);
    }

    static Task<int> Race(Task[] tasks, int needed)
    {
        var outcome = new TaskCompletionSource<int>();
        for (var i = 0; i < tasks.Length; i++)
            _ = Watch(tasks[i], i);
        return outcome.Task;

        async Task Watch(Task task, int index)
        {
            await task.Ended();
            if (task.IsCanceled)
                outcome.TrySetCanceled();
            else if (task.Exception?.InnerException is { } failure)
            {
                if (!outcome.TrySetException(failure))
                    Log.Exception(failure);
            }
            else if (--needed == 0)
                outcome.TrySetResult(index);
        }
    }
}
