/*
 * Makes timelines awaitable, singly or in sequence, passing over players that are null or
 * destroyed.
 */
namespace Oskary.Infrastructure.Extensions;

public static class CueworkDirectorExtensions
{
    /// <summary>Shows the first frame at once and plays from the next, until the stop. Cancelling leaves it playing.</summary>
    public static async Task PlayAsync(this TimelinePlayer? player, CancellationToken cancellationToken)
    {
        if (player.IsAlive()) player.Evaluate();
        await Wait.NextFrame(cancellationToken);
        // Checked again because the player may have been destroyed during the frame's wait.
        if (!player.IsAlive()) return;

        // Completed by the stop or the cancellation, whichever is first; the Try calls let the
        // other pass without throwing.
        var stopped = new TaskCompletionSource();
        player.Play();
        player.Stopped += Complete;
        try
        {
            using var cancellation = cancellationToken.Register(() => stopped.TrySetCanceled(cancellationToken));
            await stopped.Task;
        }
        finally
        {
            player.Stopped -= Complete;
        }

        void Complete() => stopped.TrySetResult();
    }

    /// <summary>
    /// Cancelling between players ends the sequence quietly, while cancelling during one throws out
    /// of the await.
    /// </summary>
    public static async Task PlaySequentiallyAsync(this IEnumerable<TimelinePlayer?> players, CancellationToken cancellation)
    {
        foreach (var player in players)
        {
            if (cancellation.IsCancellationRequested) return;
            await player.PlayAsync(cancellation);
        }
    }
}
