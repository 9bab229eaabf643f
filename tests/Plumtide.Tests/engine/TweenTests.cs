/*
 * Checks tweens on a single node: their easing, delays, loops, sequences and early ends, and what
 * they cost in memory. A tween starts running as soon as it is made; Play hands back a task that
 * tells when it is over. The constructor shows an empty scene with the node at the origin, and
 * each test then steps game time and compares the node's values with ones worked out from the
 * elapsed seconds. Exact comparisons at the end of a tween are deliberate, as it must land on its
 * goal without rounding.
 */
using Oskary.Timeline;

namespace Plumtide.Tests;

public sealed class TweenTests : IDisposable
{
    readonly Headless game = new();
    readonly Node node;

    public TweenTests() => node = game.Show(_ => { }).Add("Card");

    float X => node.Position.X;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryEaseRunsWithoutALeapFromZeroToOne()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            for (var i = 0; i < 1000; i++)
                Assert.True(MathF.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)) < 0.02f, $"{ease} leaps at {i}");
        }
    }

    [Fact]
    public void StartsFromTheValueAfterItsDelayFreezesInAPauseAndEndsExactly()
    {
        var done = node.LocalMoveXTo(4.1f, 1).Delay(0.5f).Play();
        game.Run(0.25f);
        // Moved during the delay, so the tween must read its start of 0.1 when the delay ends and
        // leave y alone.
        node.Position = (0.1f, 7);
        game.Run(0.75f);
        // Half the second has gone, and the default ease is by then three quarters of the way: 0.1
        // + 0.75 * 4 = 3.1.
        Assert.Equal(3.1f, X, 0.001f);

        Time.Scale = 0;
        // Frames go on for two seconds while game time stands still, so the tween may not advance
        // or finish.
        game.Run(2);
        Time.Scale = 1;
        Assert.False(done.IsCompleted);

        game.Run(0.5f);
        Assert.True(done.IsCompletedSuccessfully);
        Assert.Equal(new Vec3(4.1f, 7, 0), node.Position);
    }

    [Theory]
    [InlineData("kill", false)]
    [InlineData("destroy", false)]
    [InlineData("cancel", true)]
    public void EndedEarlyItStaysWhereItStandsAndReleasesItsWaiter(string how, bool cancelled)
    {
        using var source = new CancellationTokenSource();
        var tween = node.LocalMoveXTo(2, 1).Ease(Ease.Linear).OnComplete(() => Assert.Fail("completed"));
        var done = tween.Play(source.Token);
        game.Run(0.5f);

        Action end = how switch { "kill" => tween.Kill, "destroy" => node.Destroy, _ => source.Cancel };
        end();
        game.Run(1);

        // Killing the tween or destroying its node completes the waiter normally; only the token
        // cancels it. In all three cases Elapsed goes back to 0 and OnComplete is not called.
        Assert.Equal((true, cancelled, 0), (done.IsCompleted, done.IsCanceled, tween.Elapsed));
        Assert.Equal(1, X, 0.001f);
        // Playing an ended tween hands back a finished task, so a late waiter is not left hanging.
        Assert.True(tween.Play().IsCompletedSuccessfully);
    }

    /// <summary>
    /// At 1.25 seconds the second loop is a quarter done: Restart is at 0.25, Yoyo on its way back
    /// at 0.75, Incremental at 1 + 0.25. After four loops Yoyo is back at 0, while Incremental has
    /// added up to 4.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, 0.25f, 1)]
    [InlineData(LoopKind.Yoyo, 0.75f, 0)]
    [InlineData(LoopKind.Incremental, 1.25f, 4)]
    public void Loops(LoopKind kind, float inSecondLoop, float atEnd)
    {
        var tween = node.LocalMoveXTo(1, 1).Ease(Ease.Linear).Loops(4, kind);
        game.Run(1.25f);
        Assert.Equal(inSecondLoop, X, 0.001f);

        game.Await(tween.Play());
        Assert.Equal(atEnd, X);
    }

    [Fact]
    public void ASoughtPulseBeatsWithTheOther()
    {
        var first = node.ScaleTo(2, 0.5f).Forever(LoopKind.Yoyo);
        game.Run(0.7f);
        var other = Scenes.Active.Add("Other");
        // Seeking to 0.7 puts the new pulse on its way back, in the second half-second leg, just
        // where the first one is.
        other.ScaleTo(2, 0.5f).Forever(LoopKind.Yoyo).Seek(first.Elapsed);
        game.Run(0.4f);
        Assert.Equal(node.Scale, other.Scale, 0.001f);
    }

    [Fact]
    public void TheLaterOfTwoTweensWritesLastAndAFailingOneHarmsNoOther()
    {
        node.LocalMoveXTo(-5, 1);
        var failing = Tween.Float(node, 0, 1, 1, _ => throw new InvalidOperationException("broken")).Play();
        node.LocalMoveXTo(5, 1);
        game.ExpectError("broken", () => game.Run(1));
        // Both moves end in the same frame and the one made later has the last word. The task of
        // the failing tween completes too, so nobody waits on it for ever.
        Assert.Equal((5, true), (X, failing.IsCompleted));
    }

    [Fact]
    public void AnEndlessSequenceStartsEachRoundFromTheFirstValuesAndCallsOnceARound()
    {
        var calls = 0;
        // With runs alongside the step before it, here the move, so a round lasts 1 + 1 seconds
        // and the call comes at its end.
        var sequence = Tween.Sequence(node.ScaleTo(2, 1).Ease(Ease.Linear), node.LocalMoveXTo(4, 1))
            .With(node.ScaleTo(5, 0.5f))
            .Call(() => calls++)
            .Forever();

        game.Run(1.75f);
        // The second scaling ran from 1 to 1.5 seconds and is done, while the round is not.
        Assert.Equal((5, 0), (node.Scale, calls));
        game.Run(4.75f);
        Assert.Equal((0, 3), (X, calls));
        // After 6.5 seconds three rounds are over and the fourth is half a second in. The scale
        // runs from 1 to 2 again, not from the 5 the last round left behind.
        Assert.Equal(1.5f, node.Scale, 0.001f);

        node.Destroy();
        game.Step();
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void TurnsTheShortWayToAnAngleButAllTheWayByOne()
    {
        var turn = node.LocalRotateTo(350, 1).Ease(Ease.Linear);
        game.Run(0.5f);
        // From 0 to 350 the short way is back by 10 degrees, so halfway is -5, read as 355.
        Assert.Equal(355, node.Angle, 0.01f);
        game.Await(turn.Play());

        node.RotateBy(1440, 4).Ease(Ease.Linear);
        game.Run(1.25f);
        // At 360 degrees a second 1.25 seconds make 450, and 350 + 450 = 800 is 80 after two full
        // turns.
        Assert.Equal(80, node.Angle, 0.05f);
    }

    [Fact]
    public void HammeredPunchesAndShakesLeaveTheNodeAsItWas()
    {
        // New punches and shakes start every four frames while earlier ones still run. If one took
        // the displaced value for the node's rest, an error would remain at the end.
        for (var i = 0; i < 8; i++)
        {
            node.PunchScale(Vec3.All(0.3f), 0.5f);
            node.ShakePosition(0.5f, 1, fadeOut: false);
            game.Step(4);
        }

        Assert.NotEqual(Vec3.Zero, node.Position);
        game.Run(1);
        Assert.Equal(0, (node.LocalScale - Vec3.One).Length + node.Position.Length, 0.0001f);
    }

    [Fact]
    public void AJumpPeaksHalfwayAndLandsOnItsGoal()
    {
        node.JumpTo((4, 2), height: 3, seconds: 1);
        game.Run(0.5f);
        // Halfway along the straight line is (2, 1), and the height of 3 is added on top.
        Assert.Equal(0, Vec3.Distance((2, 4), node.Position), 0.001f);
        game.Run(0.5f);
        Assert.Equal(new Vec3(4, 2, 0), node.Position);
    }

    [Fact]
    public void RunningTweensTimelinesAndParticlesAllocateNothing()
    {
        // Measures the bare game first, so the frames with everything running are held against
        // what an idle one allocates.
        var before = Allocated();
        Tween.Sequence(node.ScaleTo(2, 0.1f), node.LocalRotateTo(40, 0.1f)).Forever(LoopKind.Yoyo);
        node.ShakePosition(100, 1);
        node.Attach(new Particles { Pictures = ["ui/kit/art/dot"], Rate = 60, Lifetime = 0.2f, Loop = true });
        var timeline = new TimelineAsset().PopIn(node).Fade(node.Attach(new CanvasGroup()), 0, 1, 0.2f).Show(node);
        node.Attach(new TimelinePlayer { Timeline = timeline, Wrap = WrapMode.Loop, PlayOnEnable = true });
        Assert.InRange(Allocated(), 0, before);

        long Allocated()
        {
            // Two seconds of running keep loading and first-time setup out of the count. What is
            // measured loops or lasts long enough to be still going in the 100 frames after that.
            game.Run(2);
            var start = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++) game.Engine.Step(Headless.FrameSeconds);
            return GC.GetAllocatedBytesForCurrentThread() - start;
        }
    }
}
