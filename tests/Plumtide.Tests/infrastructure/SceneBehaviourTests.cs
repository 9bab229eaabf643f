/*
 * Checks small scene behaviours, such as followers, a gaze controller, an animation listener and
 * press streams, along with the geometry and curve helpers. The constructor shows an empty scene
 * and spawns a puppet at (3, 1) whose only animation, "raise", turns the arm. Tests add their
 * behaviour to that scene, advance time and compare positions, weights or log lines.
 */
using Oskary.Infrastructure.Extensions;
using Oskary.Infrastructure.SceneBehaviours;
using Oskary.Timeline.Ossel;

namespace Plumtide.Tests;

public sealed class SceneBehaviourTests : IDisposable
{
    readonly Headless game = new();
    readonly Scene scene;
    readonly Rig rig;

    public SceneBehaviourTests()
    {
        scene = game.Show(_ => { });
        rig = scene.Spawn(Puppet.Create("anim raise 1\n  arm rotate -90"), at: (3, 1));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFollowerStartsOnItsTargetAndThenTrailsItNoFasterThanAllowed()
    {
        var (follower, target) = (scene.Add("Follower", (0, 2)), scene.Add("Target", (5, 9)));
        scene.Spawn(new ObjectFollower { Follower = follower, TargetToFollow = target, Offset = (1, 1) });
        game.Step(3);
        // Only X follows the target: 5 plus the offset 1 gives 6, while Y keeps the follower's own
        // 2.
        Assert.Equal(0, Vec3.Distance((6, 2), follower.Position), 0.02f);

        target.Position = (50, 50);
        game.Run(3);
        // The target is now far away, yet three seconds move the follower only 2 to 3 units, so
        // its speed is capped.
        Assert.InRange(follower.Position.X, 8, 9);
        Assert.Equal(2, follower.Position.Y);
    }

    /// <summary>
    /// The lean grows with the distance but is limited: a target 0.2 away pulls the bone 0.1, one 5
    /// away only 0.5. A mix of 0 covers the change of weight without a blend.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 5, 0.5f)]
    [InlineData(0, 0.2f, 0.1f)]
    public void AGazeTakesTheBoneOverLeansToItsTargetAndLetsGo(float mix, float distance, float lean)
    {
        var control = scene.Spawn(new BoneOverride { Rig = rig, BoneName = "arm" });
        var gaze = scene.Spawn(new LookAtTargetController
        {
            SkeletonAnimation = rig,
            Control = control,
            ControlReference = scene.Add("Eye"),
            MixDuration = mix,
        });

        gaze.LookAtTarget = scene.Add("Bee", (0, distance));
        game.Run(1);
        Assert.Equal(1, control.Weight);
        // The bone is placed around the Eye node, not around the rig at (3, 1).
        Assert.Equal(0, Vec3.Distance((0, lean), rig.WorldPosition(rig.Skeleton.Bone("arm"))), 0.001f);

        gaze.LookAtTarget = null;
        game.Run(1);
        Assert.Equal((0, Vec3.Zero), (control.Weight, control.Node.Position));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACardRidesOnABoneUntilItIsLetGo(bool underRig)
    {
        var follower = (underRig ? rig.Node : scene.Root).Spawn(new SkeletonBoneFollower
        {
            SkeletonRenderer = rig,
            BoneName = "arm",
            Offset = (1, 0),
        });
        rig.Play(0, "raise");
        game.Run(0.5f);

        var held = follower.Node.Position;
        Vec3 bone = rig.WorldPosition(rig.Skeleton.Bone("arm"));
        // With the card turned by 90 degrees, the offset (1, 0) points up, so outside the rig it
        // sits 1 above the bone. Under the rig it is expected on the bone itself, without the
        // offset.
        Assert.Equal(0, Vec3.Distance(bone + (0, underRig ? 0 : 1), held), 0.001f);
        Assert.Equal(90, follower.Node.Euler.Z, 0.01f);

        // Once disabled, the card must keep its place even though clearing the tracks changes the
        // pose.
        follower.Enabled = false;
        rig.State.Clear();
        game.Run(0.5f);
        Assert.Equal(held, follower.Node.Position);
        game.ExpectError("Bone not found: wing", () => Assert.False(follower.SetBone("wing")));
    }

    [Fact]
    public void AListenerLogsOnlyTheStagesItIsAskedFor()
    {
        scene.Spawn(new SkeletonAnimationListener
        {
            SkeletonAnimation = rig,
            AnimationStart = false,
            AnimationInterrupt = false,
            AnimationDispose = false,
        });
        game.Step();
        rig.Play(10, "raise");
        // Clearing the tracks ends "raise". With start, interrupt and dispose switched off, only
        // the end line may be logged, with the track number in brackets.
        rig.State.Clear();
        game.Step();
        Assert.StartsWith("[10]: raise ended. TrackTime: ", Assert.Single(game.Logged).Message);
    }

    /// <summary>
    /// The point is projected onto the line and held within the ends: x = -3 gives 0, x = 9 gives
    /// 4, and x = 1 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 4)]
    public void TheClosestPointStaysOnTheSegment(float x, float expected) =>
        Assert.Equal(new Vec3(expected, 0, 0), new Vec3(x, 5, 0).ComputeClosestPointToLine((0, 0), (4, 0)));

    [Fact]
    public void PressesOnANodeAreAStreamAndAGoneNodeHasNone()
    {
        var collider = scene.Spawn(new BoxCollider());
        var presses = collider.OnPointerDownAsObservable().ToLiveList();
        game.Tap(collider.Node);
        collider.Node.Destroy();
        Assert.Single(presses);
        // Asking a destroyed node for its presses gives a stream that has already completed, not
        // an error or one that stays open.
        Assert.True(collider.OnPointerDownAsObservable().ToLiveList().IsCompleted);
    }

    [Fact]
    public void KeyFramesCanBeReadAndStraightened()
    {
        var curve = Curve.Smooth((0, 10), (0.5f, 90), (1, 10)).SetLinearInterpolationForAllKeyFrames(2);
        // Only the first stretch is straight: a quarter of the way from 10 to 90 is 30. The second
        // stays smooth, so a quarter of the way down gives 90 - 80 * 0.15625 = 77.5, where a
        // straight line would give 70.
        Assert.Equal((90, 30, 77.5f), (curve.GetValueFor(1), curve.Evaluate(0.125f), curve.Evaluate(0.625f)));
    }
}
