using Plumtide.Desktop;

namespace Plumtide.Tests;

public sealed class MixRhythmTests
{
    const long Millisecond = 1_000_000;

    /// <summary>
    /// A device that mixes once a period, a little late now and then, and a thread that sleeps as told, in whole milliseconds
    /// and a little over: it soon wakes once a mix, just after it, from whatever phase it started in.
    /// </summary>
    [Theory]
    [InlineData(20, 0.3, 0.0)]
    [InlineData(20, 0.3, 13.7)]
    [InlineData(20, 2.0, 5.1)]
    [InlineData(10, 0.3, 7.3)]
    [InlineData(43, 1.0, 30.0)]
    public void WakesOnceAMixJustAfterIt(int periodMs, double jitterMs, double phaseMs)
    {
        var period = periodMs * Millisecond;
        var random = new Random(periodMs);
        var mixes = Enumerable.Range(1, 500)
            .Select(k => k * period + (long)((phaseMs + random.NextDouble() * jitterMs) * Millisecond)).ToArray();
        var rhythm = new MixRhythm(period);

        var wakes = new List<long>();
        for (var now = 0L; now < mixes[^1];)
        {
            wakes.Add(now);
            var clock = 9_000 * Millisecond + period * mixes.Count(mix => mix <= now);
            now += (rhythm.Wait(now, clock) + Millisecond - 1) / Millisecond * Millisecond + Millisecond / 10;
        }

        var settled = mixes.Skip(10).SkipLast(1).ToArray();
        Assert.InRange(wakes.Count(wake => wake > settled[0] && wake <= settled[^1]), settled.Length - 1, settled.Length * 1.15);
        var late = jitterMs * Millisecond + 3 * Millisecond;
        Assert.All(settled, mix => Assert.InRange(wakes.First(wake => wake >= mix) - mix, 0, late));
    }

    [Fact]
    public void AClockThatStandsStillIsLookedAtOnceAPeriod()
    {
        var rhythm = new MixRhythm(20 * Millisecond);
        var waits = Enumerable.Range(0, 10).Select(i => rhythm.Wait(i * Millisecond, 0)).ToArray();
        Assert.Equal(20 * Millisecond, waits[^1]);
        Assert.True(waits.Sum() > 100 * Millisecond);
    }
}
