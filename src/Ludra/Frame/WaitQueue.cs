/*
 * Holds a Waiter for each unfinished wait and hands out its task. Either Poll completes it, once
 * its frame, times and condition allow, or its token cancels it. Neither touches the list, so
 * indexes hold during a pass, and Resume sweeps out the finished ones at its end.
 */
namespace Ludra;

/// <summary>The pending waits, resumed in the order in which they began.</summary>
sealed class WaitQueue
{
    readonly List<Waiter> waiters = [];

    public Task Add(Waiter waiter, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);

        waiter.Cancellation = token.UnsafeRegister(static (waiter, token) => ((Waiter)waiter!).TrySetCanceled(token), waiter);
        waiters.Add(waiter);
        return waiter.Task;
    }

    public void Resume(FramePhase phase)
    {
        if (phase is not (FramePhase.Waits or FramePhase.EndOfFrame))
            return;

        // Waits begun by the code resumed here are not looked at before the next pass.
        for (int i = 0, count = waiters.Count; i < count; i++)
        {
            // Code resumed earlier in this pass may have cancelled this one.
            if (waiters[i].Phase == phase && !waiters[i].Task.IsCompleted)
                waiters[i].Poll(Engine.Current.Clock);
        }
        waiters.RemoveAll(static waiter => waiter.Task.IsCompleted);
    }

    public sealed class Waiter : TaskCompletionSource
    {
        // Sixty steps of 1/60 must add up to a second.
        const double Slack = 1e-5;

        public FramePhase Phase { get; init; } = FramePhase.Waits;
        public long Frame { get; init; }
        public double Time { get; init; }
        public double UnscaledTime { get; init; }
        public Func<bool>? Condition { get; init; }
        public CancellationTokenRegistration Cancellation { get; set; }

        public void Poll(Clock clock)
        {
            // Limits left unset are 0 and pass. Seconds(0) begun in frame 10 is held here until
            // frame 11.
            if (clock.Frame < Frame || clock.SinceStart + Slack < Time || clock.UnscaledSinceStart + Slack < UnscaledTime)
                return;

            try
            {
                // Without a condition this compares null to false, so the wait ends.
                if (Condition?.Invoke() == false)
                    return;
                // Otherwise a long-lived token would keep hold of the finished waiter.
                Cancellation.Unregister();
                TrySetResult();
            }
            catch (Exception error)
            {
                Cancellation.Unregister();
                // A condition that throws fails its own wait, and the pass goes on.
                TrySetException(error);
            }
        }
    }
}
