/*
 * Records the cost of each frame the window reports while a given action plays, and sums the
 * frames up as percentiles, means and shares. All the recording happens in the constructor, so a
 * finished log no longer changes, and each figure is worked out from the kept frames when it is
 * asked for.
 */
using Plumtide.Desktop;

namespace Plumtide.Dev;

/// <summary>The cost of every frame while something is played, by percentile from 0 to 1.</summary>
sealed class FrameLog
{
    readonly List<(FrameCost Cost, long Bytes)> frames = [];

    /// <summary>
    /// Returns only when play has ended. Note is attached just around that call, so frames before
    /// and after it are left out.
    /// </summary>
    public FrameLog(string scene, WindowedGame shown, Action<GameDriver> play)
    {
        Scene = scene;
        shown.FrameEnded += Note;
        play(shown.Game);
        shown.FrameEnded -= Note;

        void Note(FrameCost cost, long bytes) => frames.Add((cost, bytes));
    }

    public string Scene { get; }

    public double Issued(double percentile) => At(percentile, frames.Select(frame => frame.Cost.Issued.TotalMilliseconds));
    public double Whole(double percentile) => At(percentile, frames.Select(frame => frame.Cost.Whole.TotalMilliseconds));

    /// <summary>Of the frames while the screen was played, not left alone: those that have one frame's time each.</summary>
    public double Played(double percentile) =>
        At(percentile, frames.Where(frame => !frame.Cost.LeftAlone).Select(frame => frame.Cost.Whole.TotalMilliseconds).DefaultIfEmpty());
    public double Allocated(double percentile) => At(percentile, frames.Select(frame => (double)frame.Bytes));

    public override string ToString() => FormattableString.Invariant(
        $"  {Scene,-20} issued {Issued(0.5),5:0.00} / {Issued(0.99),5:0.00} ms (step {Part(0.5, Step),4:0.00} / {Part(0.99, Step),4:0.00}, record {Part(0.5, Record),4:0.00} / {Part(0.99, Record),4:0.00}), whole {Whole(0.5),5:0.0} / {Whole(0.99),5:0.0} ms (played {Played(0.5),5:0.0} / {Played(0.99),5:0.0}, left alone {LeftAlone:0%}), mean {Mean(frame => frame.Issued),4:0.00} / {Mean(frame => frame.Whole),4:0.00} ms, {Allocated(0.5)} bytes, drawn {Drawn:0%}, painted {PaintedShare:0%}");

    /// <summary>
    /// The divisor is at least 1, so a log without frames gives a share of 0 rather than NaN.
    /// </summary>
    double LeftAlone => frames.Count(frame => frame.Cost.LeftAlone) / (double)Math.Max(1, frames.Count);

    double Drawn => frames.Count(frame => frame.Cost.WasDrawn) / (double)Math.Max(1, frames.Count);

    // Of all the pixels of the frames, drawn or not.
    double PaintedShare => frames.Sum(frame => (double)frame.Cost.Painted) / Math.Max(1, frames.Count);

    double Mean(Func<FrameCost, TimeSpan> part) => frames.Average(frame => part(frame.Cost).TotalMilliseconds);

    static double Step(FrameCost cost) => cost.Stepped.TotalMilliseconds;
    static double Record(FrameCost cost) => cost.Recorded.TotalMilliseconds;

    double Part(double percentile, Func<FrameCost, double> part) => At(percentile, frames.Select(frame => part(frame.Cost)));

    /// <summary>
    /// Picks a value that really occurred, rounding the rank down: of 200 values, 0.99 gives index
    /// 197, and of 4 values, 0.5 gives index 1. An empty sequence would throw, which is why Played,
    /// whose filter may leave nothing, supplies a single 0.
    /// </summary>
    static double At(double percentile, IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)(percentile * (sorted.Count - 1))];
    }
}
