/*
 * Checks waits and timers on a headless game, which xUnit builds afresh for each test and disposes
 * after it. A test starts its waits, moves the game on with Run, Step or Await, and then looks at
 * what has completed.
 */
namespace Plumtide.Tests;

public sealed class WaitTests : IDisposable
{
    readonly Headless game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_pause_stops_game_time_but_not_frames_or_real_time()
    {
        var ticked = false;
        Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => ticked = true);
        var (scaled, unscaled, frames) = (Wait.Seconds(1), Wait.UnscaledSeconds(1), Wait.Frames(40));
        Time.Scale = 0;
        game.Run(2);
        Assert.Equal((false, false, true, true), (ticked, scaled.IsCompleted, unscaled.IsCompleted, frames.IsCompleted));

        Time.Scale = 1;
        // The pause counted for nothing: 59 frames leave both one-second timers a frame short, and
        // the 60th completes them.
        game.Step(59);
        Assert.False(scaled.IsCompleted || ticked);
        game.Step();
        Assert.True(scaled.IsCompleted && ticked);
    }

    [Fact]
    public void Cancelling_resumes_the_waiter_inside_the_call_and_logs_nothing()
    {
        var (source, cleanedUp) = (new CancellationTokenSource(), false);
        Work().Forget();
        source.Cancel();
        // Asserted before the next step: Work had already run up to its await, so Cancel itself
        // must run the finally block.
        Assert.True(cleanedUp);
        game.Step();

        async Task Work()
        {
            try
            {
                await Wait.Seconds(5, source.Token);
            }
            finally
            {
                cleanedUp = true;
            }
        }
    }

    [Fact]
    public void All_fails_at_the_first_failure_and_the_late_failure_of_a_lost_race_is_logged()
    {
        Assert.Throws<FormatException>(() => game.Await(Wait.All(Wait.Seconds(100), FailAfter(1)), seconds: 2));

        // Index 1 is the wait that wins after one second; the loser throws a second later, within
        // the Run below.
        Assert.Equal(1, game.Await(Wait.Any(FailAfter(2), Wait.Seconds(1))));
        game.ExpectError("late", () => game.Run(2));

        static async Task FailAfter(float seconds)
        {
            await Wait.Seconds(seconds);
            throw new FormatException("late");
        }
    }
}
