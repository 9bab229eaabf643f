/*
 * Listens to the log between StartAsync and StopAsync and keeps the newest entries as text. The
 * queue belongs to the run and not to an instance, so the lines outlast a stop.
 */
namespace Vantolo.Ludra.Core.Diagnostics;

/// <summary>Remembers the last lines of the log, to show what happened just before an error.</summary>
public sealed class LatestDebugLogMessagesService : IHostedService
{
    public const int StorageLimit = 20;

    static readonly PerRun<Queue<string>> logMessagesQueue = new(() => new(StorageLimit));

    /// <summary>Oldest first.</summary>
    public IEnumerable<string> LatestLogMessages => logMessagesQueue.Value;

    public Task StartAsync(CancellationToken cancellationToken)
    {
        Log.Received += Collect;
        return Task.CompletedTask;
    }

    public Task StopAsync(CancellationToken cancellationToken)
    {
        Log.Received -= Collect;
        return Task.CompletedTask;
    }

    static void Collect(LogEntry entry)
    {
        var lines = logMessagesQueue.Value;
        // At 20 lines the oldest goes before the new one is added, so the count never passes
        // StorageLimit.
        if (lines.Count == StorageLimit)
            lines.Dequeue();
        lines.Enqueue($"[{entry.Type}]: {entry.Message} \n {entry.StackTrace}");
    }
}
