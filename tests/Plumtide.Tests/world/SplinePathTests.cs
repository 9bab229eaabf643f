/*
 * Checks that a drawn line and a pinned node follow one spline, and that the line is recomputed
 * just when its settings change.
 */
using Vantolo.Plumtide.World;

namespace Plumtide.Tests;

public sealed class SplinePathTests
{
    [Fact]
    public void ALineAndAPinFollowTheirSpline()
    {
        using var game = new Headless();
        var path = game.Show(_ => { }).Add("Path", (1, 1));
        var spline = path.Attach(new Spline { Anchors = [(0, 0), (1, 0), (2, 0), (3, 0)] });
        var (line, drawer) = (path.Attach(new Polyline()), path.Attach(new SplineUIRenderer()));
        // 1.5 is cut to 1, the end at (3, 0); the path's own (1, 1) makes that (4, 1).
        var pin = path.Spawn(new SplinePositionConstraint2D { Spline = spline, Percentage = 1.5f });
        game.Step(2);
        Assert.Equal((77, new Vec2(3, 0)), (line.Points.Count, line.Points[^1]));
        Assert.Equal((1f, new Vec2(4, 1)), (pin.Percentage, pin.Node.Position.XY));

        var drawn = line.Points;
        game.Step();
        Assert.Same(drawn, line.Points);

        (drawer.SegmentsPerCurve, drawer.EndPercentage) = (-3, 0.5f);
        // A segment count of -3 still draws one segment, ending halfway: 0.5 × 3 = 1.5.
        game.Step();
        Assert.Equal([(0, 0), (1.5f, 0)], line.Points);
    }
}
