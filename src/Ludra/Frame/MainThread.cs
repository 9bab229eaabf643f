using System.Collections.Concurrent;

namespace Ludra;

/// <summary>Brings every <c>await</c> back to the frame loop, whichever thread finished the work.</summary>
sealed class MainThread : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));
    public override SynchronizationContext CreateCopy() => this;

    public void Drain()
    {
        // Bounded, so that work which keeps posting itself cannot hang the frame.
        for (var budget = 1000; budget > 0 && posted.TryDequeue(out var work); budget--)
            Log.Guard(work, static work => work.Callback(work.State));
    }
}
