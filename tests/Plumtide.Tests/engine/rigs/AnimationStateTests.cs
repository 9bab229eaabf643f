/*
 * Plays the puppet's animations on numbered tracks and checks which events are raised, in what
 * order, and what pose results. The constructor writes completions and events into one list, so a
 * test can compare their order across both. Advance moves the state in a single stride, while Run
 * takes small steps and then poses the skeleton, which the tests of angles and parts rely on.
 */
namespace Plumtide.Tests;

public class AnimationStateTests
{
    readonly Rig rig = Puppet.Create("anim spin 1\n  arm rotate 0 350\nanim punch 1\n  arm show fist");
    readonly List<string> heard = [];

    public AnimationStateTests()
    {
        rig.State.Completed += entry => heard.Add($"{entry} completed");
        rig.State.Event += (_, raised) => heard.Add(raised.Name);
    }

    float Arm => rig.Skeleton.Bone("arm").Rotation;

    [Fact]
    public void ALoopAnnouncesEveryPassHoweverLongTheFrameButNeverInsidePlay()
    {
        rig.Play(0, "step", loop: true);
        Assert.Empty(heard);
        // At 2.25 the one-second loop is in its third pass: two whole passes, then the event at 0
        // once more.
        rig.State.Advance(2.25f);
        Assert.Equal(["left", "right", "step completed", "left", "right", "step completed", "left"], heard);
    }

    [Fact]
    public void ASinglePlayCompletesOnceAndHoldsItsLastPose()
    {
        rig.Play(0, "step").TimeScale = 2;
        // Half a second at double speed is the whole animation; the two seconds after it must add
        // nothing to the three entries.
        rig.Run(0.5f);
        Assert.Equal("step completed", heard[^1]);
        rig.Run(2);
        Assert.Equal((3, 100), (heard.Count, rig.Skeleton.Bone("body").Position.X));
    }

    [Fact]
    public void AReplacedEntryFadesOutButNeverCompletesAndItsQueueIsDropped()
    {
        rig.Play(0, "up");
        rig.Queue(0, "step");
        rig.Run(0.9375f);
        rig.State.Interrupted += entry => heard.Add($"{entry} interrupted");
        rig.State.Ended += entry => heard.Add($"{entry} ended");
        rig.State.Disposed += entry => heard.Add($"{entry} disposed");

        rig.Play(0, "punch").MixDuration = 0.25f;
        // Halfway through the mix, and punch does not key the rotation, so -90 has faded to -45.
        // The old entry passes its full second meanwhile, yet no completion is heard.
        rig.Run(0.125f);
        Assert.Equal(-45, Arm, 0.01f);
        rig.Run(0.5f);
        Assert.Equal(["up interrupted", "step disposed", "up ended", "up disposed"], heard);
    }

    [Fact]
    public void AHandlerThatReplacesAnEntrySilencesTheRestOfIt()
    {
        rig.Play(0, "step").Event += (_, _) => rig.Play(0, "up");
        // The stride would reach "right" and the end of the pass, and would also complete "up" if
        // the new entry were given the time left over.
        rig.State.Advance(1.5f);
        Assert.Equal(["left"], heard);
    }

    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 0, 1)]
    [InlineData(true, 2, 2)]
    [InlineData(false, 0.5f, 0.5f)]
    public void AQueueDelayCountsFromTheStartOfTheEntryBefore(bool loop, float delay, float handOver)
    {
        // A delay of 0 hands over at the end of the pass, and any other counts from the start of
        // the first entry, not from the call at 0.25. The completions heard are the whole passes
        // before that: none for 0.5, two for 2.
        var first = rig.Queue(5, "up", loop);
        rig.Run(0.25f);
        var second = rig.Queue(5, "down", delay: delay);
        rig.Run(handOver - 0.25f - 1 / 64f);
        Assert.Same(first, rig.State.Current(5));
        rig.Run(1 / 64f);
        Assert.Same(second, rig.State.Current(5));
        Assert.Equal((int)handOver, heard.Count);
    }

    [Fact]
    public void AHigherTrackWinsOnlyWhatItKeysUntilItIsStopped()
    {
        // Started from the highest track down, so that the number and not the order of the calls
        // decides.
        rig.Play(15, "down");
        rig.Play(10, "up");
        rig.Play(0, "punch");
        rig.Run(0.25f);
        Assert.Equal((90, "fist"), (Arm, rig.Skeleton.PartIn("arm")));

        rig.State.Stop(15, 0.2f);
        rig.State.Clear(0);
        rig.Run(0.25f);
        Assert.Equal((-90, "arm", null), (Arm, rig.Skeleton.PartIn("arm"), rig.State.Current(15)));
    }

    [Fact]
    public void AMixTurnsTheShortWayAndSkipsEntriesThatNeverShowed()
    {
        rig.Play(0, "spin");
        rig.Run(1);
        for (var tap = 0; tap < 10_000; tap++)
            rig.Play(0, "up");
        rig.Play(0, "punch");
        // The spin stopped at 350, which is -10 the short way, so the arm is partly back to 0.
        // Going the long way would give well over 100, and counting the replaced "up" entries
        // would pull towards -90.
        rig.Run(0.1f);
        Assert.InRange(Arm, -9, -1);
    }

    [Fact]
    public void LaterSkinsWinSlotBySlot()
    {
        Assert.Null(rig.Skeleton.PartIn("hat"));
        rig.Wear("cap", "boxer", "crown");
        Assert.Equal(("crown", "fist"), (rig.Skeleton.PartIn("hat"), rig.Skeleton.PartIn("arm")));
    }
}
