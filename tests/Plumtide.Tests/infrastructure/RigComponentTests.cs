/*
 * Checks the helpers and components that wrap a Rig: waits on track entries and events, event and
 * update streams, skins, and fitting to a box. The constructor spawns one puppet rig into a fresh
 * scene, and the tests play animations on it and advance time with Run, Step or Until. Timing
 * matters throughout, as many checks depend on which frame a notice falls in.
 */
using Oskary.Infrastructure.OsselExtensions;
using Oskary.Infrastructure.Runtime.OsselExtensions;
using Vantolo.Infrastructure.Ossel;

namespace Plumtide.Tests;

public sealed class RigComponentTests : IDisposable
{
    readonly Headless game = new();
    readonly Rig rig = Puppet.Create();
    readonly Scene scene;

    public RigComponentTests() => scene = game.Show(scene => scene.Spawn(rig));

    public void Dispose() => game.Dispose();

    [Fact]
    public void AWaitEndsInTheFrameAfterItsNoticeAndIgnoresWhatCameBefore()
    {
        var entry = rig.Play(5, "step", loop: true);
        game.Run(1.1f);
        // The waits begin 1.1 seconds into the loop, so notices raised earlier must not complete
        // them. In the frame that brings the track time to 2 both are still pending, and one more
        // step ends them.
        var (loop, left) = (entry.OnCompleteAsync(default), rig.WaitForEvent("left", default));

        game.Until(() => entry.TrackTime >= 2);
        Assert.False(loop.IsCompleted || left.IsCompleted);
        game.Step();
        Assert.True(loop.IsCompletedSuccessfully && left.IsCompletedSuccessfully);
    }

    [Fact]
    public void AReplacedEntryEndsOnlyTheWaitThatIncludesItsEnd()
    {
        using var cancellation = new CancellationTokenSource();
        var entry = rig.Play(0, "up");
        // Both waits watch the same entry. It is replaced after 0.9 seconds, before it completes,
        // which ends only the wait that accepts an end event; the plain one stays pending until
        // its token is cancelled.
        var (plain, withEnd) = (entry.OnCompleteAsync(cancellation.Token), entry.OnCompleteAsync(default, includeEndEvent: true));
        game.Run(0.9f);
        rig.Play(0, "down");
        game.Run(2);
        Assert.Equal((false, true), (plain.IsCompleted, withEnd.IsCompleted));
        Assert.Single(game.Logged, line => line.Message.Contains("\"up\" was replaced"));

        cancellation.Cancel();
        Assert.ThrowsAny<OperationCanceledException>(() => game.Await(plain));
    }

    [Fact]
    public void WaitingForNothingNeverHangs()
    {
        game.Await(((TrackEntry?)null).OnCompleteAsync(default));
        // Event names are case-sensitive: the rig knows "left", so "Left" throws at once with the
        // name in the message and does not wait for ever.
        Assert.Contains("\"Left\"", Assert.Throws<ContentException>(() => game.Await(rig.WaitForEvent("Left", default))).Message);
    }

    [Fact]
    public void EventsReachEachSubscriberAndSwitchBoundNodes()
    {
        var lamp = scene.Add("Lamp");
        scene.Spawn(
            new BindOsselEventToActiveState { Target = lamp, SkeletonAnimation = rig, Activate = false, EventNames = ["right"] });
        List<string> first = [], second = [];
        var subscription = rig.EventAsObservable().Subscribe(raised => first.Add(raised.Event.Name));
        rig.EventAsObservable().Subscribe(raised => second.Add(raised.Event.Name));

        rig.Play(0, "step");
        game.Run(0.25f);
        Assert.True(lamp.Active);
        // Disposed after "left" and before "right", so the first list stops at one name while the
        // second goes on.
        subscription.Dispose();
        game.Run(0.5f);
        Assert.False(lamp.Active);
        Assert.Equal(["left"], first);
        Assert.Equal(["left", "right"], second);
    }

    [Fact]
    public void UpdateStreamsAndAnimationsLastForOneActivePeriod()
    {
        var state = scene.Add("State");
        var handle = state.Attach(new SkeletonAnimationComponent { SkeletonAnimation = rig });
        state.Attach(new SetSkeletonAnimation { SkeletonAnimation = rig, Animations = [new("up"), new("step", 11, Loop: true)] });
        game.Step();
        // The early subscriber sees the two steps before the node is hidden and nothing after it
        // returns, because hiding ends its stream. A new subscription is needed for the next
        // active period, and it counts the three later steps. The looped "step" is started again
        // by the activation itself.
        var (early, late) = (0, 0);
        handle.UpdateWorld.Subscribe(_ => early++);
        game.Step(2);

        state.Active = false;
        game.Run(0.3f);
        Assert.Equal((null, null), (rig.State.Current(10), rig.State.Current(11)));

        state.Active = true;
        handle.UpdateWorld.Subscribe(_ => late++);
        game.Step(3);
        Assert.Equal((2, 3, "step"), (early, late, rig.State.Current(11)?.Name));
    }

    [Fact]
    public void TheBaseSkinSurvivesOutfitsPutOnBeforeTheStart()
    {
        rig.Wear("boxer");
        var handle = scene.Spawn(new SkeletonGraphicComponent { SkeletonGraphic = rig });
        var skins = scene.Spawn(new SkinableObject { OsselComponent = handle });
        var (cap, crown) = (rig.Data.Skin("cap"), rig.Data.Skin("crown"));

        // The cap goes on before the first step. The fist comes from the boxer skin worn
        // beforehand and must stay through the swap and the removal, while the hat slot ends
        // empty.
        skins.AddSkin(cap);
        game.Step();
        skins.ReplaceSkin(cap, crown);
        Assert.Equal(("fist", "crown"), (rig.Skeleton.PartIn("arm"), rig.Skeleton.PartIn("hat")));
        skins.RemoveSkin(crown);
        Assert.Equal(("fist", null), (rig.Skeleton.PartIn("arm"), rig.Skeleton.PartIn("hat")));
    }

    /// <summary>
    /// The scale is the smaller of width / 200 and height / 100, so the rig keeps its proportions:
    /// 600 by 900 gives min(3, 9) = 3. An empty box leaves the scale at 1.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0.5f)]
    [InlineData(400, 100, 1)]
    [InlineData(600, 900, 3)]
    [InlineData(0, 0, 1)]
    public void ARigFitsItsBox(float width, float height, float scale)
    {
        var box = scene.Ui.AddBox("Frame", (200, 100));
        // The bounds must be cached while the box is still 200 by 100, as later sizes are measured
        // against that.
        Assert.True(box.Attach(new SkeletonGraphicFitToSizeConstraint { SkeletonGraphic = rig }).CacheRectTransformWithBounds());
        box.Size = (width, height);
        game.Step();
        Assert.Equal((scale, scale), (rig.Skeleton.ScaleX, rig.Skeleton.ScaleY));
    }
}
