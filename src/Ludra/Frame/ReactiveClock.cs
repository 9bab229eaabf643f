/*
 * Points R3's process-wide defaults at one engine. A single Frames list, run in the Waits phase,
 * holds both R3's own frame work and the Timers that GameTime makes, so timer callbacks come from
 * the frame loop and not from a pool thread. An item stays listed until its MoveNext returns
 * false.
 */
namespace Ludra;

/// <summary>Makes R3's frame and time operators run on the frame loop, in game time.</summary>
static class ReactiveClock
{
    public static void Install(Engine engine)
    {
        var frames = new Frames();
        engine.Schedule(FramePhase.Waits, frames.Run);
        ObservableSystem.DefaultFrameProvider = frames;
        ObservableSystem.DefaultTimeProvider = new GameTime(engine.Clock, frames);
        ObservableSystem.RegisterUnhandledExceptionHandler(static error => Log.Exception(error));
    }

    sealed class Frames : FrameProvider
    {
        readonly List<IFrameRunnerWorkItem?> items = [];

        public override long GetFrameCount() => Time.Frame;
        public override void Register(IFrameRunnerWorkItem callback) => items.Add(callback);

        public void Run()
        {
            // The count is fixed first: Register only appends, so an item added by a running
            // callback waits for the next pass.
            for (int i = 0, count = items.Count; i < count; i++)
            {
                // Taken out first, so that one that throws is not run again.
                var item = items[i];
                items[i] = null;
                if (item?.MoveNext(Time.Frame) == true)
                    items[i] = item;
            }
            items.RemoveAll(static item => item is null);
        }
    }

    sealed class GameTime(Clock clock, Frames frames) : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;
        public override long GetTimestamp() => (long)(clock.SinceStart * TimeSpan.TicksPerSecond);
        public override DateTimeOffset GetUtcNow() => Time.UtcNow;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new Timer(clock, () => callback(state));
            timer.Change(dueTime, period);
            frames.Register(timer);
            return timer;
        }
    }

    sealed class Timer(Clock clock, Action fire) : ITimer, IFrameRunnerWorkItem
    {
        double due, interval;
        bool disposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // The infinite span is -1 ms, so without this case the timer would be due at once.
            due = dueTime == Timeout.InfiniteTimeSpan ? double.PositiveInfinity : clock.SinceStart + dueTime.TotalSeconds;
            // With no positive period, due becomes infinite after the first firing, which makes a
            // one-shot.
            interval = period > TimeSpan.Zero ? period.TotalSeconds : double.PositiveInfinity;
            return !disposed;
        }

        public bool MoveNext(long frameCount)
        {
            if (!disposed && clock.SinceStart >= due)
            {
                // Moved on before the callback, so that a Change made inside it stands. Counting
                // from the old due time avoids drift: due at 1.0, polled at 1.02, every 0.5, gives
                // 1.5.
                due += interval;
                Log.Guard(fire);
            }
            // A one-shot that has fired stays listed, so that Change can arm it again.
            return !disposed;
        }

        public void Dispose() => disposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
