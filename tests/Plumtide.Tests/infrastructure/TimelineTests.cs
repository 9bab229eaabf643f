/*
 * Checks the timeline player and its tracks: tween curves, asynchronous play, extrapolation,
 * blending of clips, and what remains after a clip. The constructor binds one TimelinePlayer to a
 * timeline that starts empty, and the tests add tracks for the shared panel node before they play
 * or evaluate it. Tests of whole plays use PlayAsync and let frames pass, while tests of single
 * moments use At, which jumps to a time and evaluates there.
 */
using Oskary.Infrastructure.Extensions;
using Oskary.Infrastructure.Variables;
using Oskary.Timeline;
using Oskary.Timeline.CanvasGroups;
using Oskary.Timeline.Images;
using Oskary.Timeline.Texts;
using Oskary.Timeline.Tweens;
using Oskary.Timeline.Variables;
using Vantolo.Ludra.Core.StateManagment;

namespace Plumtide.Tests;

public sealed class TimelineTests : IDisposable
{
    readonly Headless game = new();
    readonly TimelineAsset timeline = new();
    readonly Box node;
    readonly TimelinePlayer player;

    public TimelineTests()
    {
        var scene = game.Show(_ => { });
        node = scene.Ui.AddBox("Panel", (100, 100));
        // Unscaled lets the player advance while Time.Scale is 0, which the pause test relies on.
        player = scene.Spawn(new TimelinePlayer { Timeline = timeline, Unscaled = true });
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Linear is held at 1 past the end. Harmonic is 3t² - 2t³, so 0.25 gives 0.1875 - 0.03125 =
    /// 0.15625. Deceleration fits a cubic that starts with slope pi/2 and ends flat: 0.15625 +
    /// 1.5708 * 0.140625 = 0.37714. Custom without a curve of its own acts as a straight line.
    /// </summary>
    [Theory]
    [InlineData(TweenType.Linear, 1.4f, 1)]
    [InlineData(TweenType.Deceleration, 0.25f, 0.37714f)]
    [InlineData(TweenType.Deceleration, 0.75f, 0.91738f)]
    [InlineData(TweenType.Harmonic, 0.25f, 0.15625f)]
    [InlineData(TweenType.Custom, 0.3f, 0.3f)]
    public void Curves(TweenType type, float time, float expected) =>
        Assert.Equal(expected, new FloatVariableTweenSettings { TweenType = type }.EvaluateCurrentCurve(time), 0.00001f);

    [Fact]
    public void ACustomCurveThatMissesItsEndIsReported()
    {
        // The curve ends at 1.01 instead of 1. It is then rejected as a whole: even halfway, where
        // it would be near 0.5, the result is 0 along with the logged error.
        var curve = Curve.Smooth((0, 0), (1, 1.01f));
        FloatVariableTweenSettings settings = new() { TweenType = TweenType.Custom, CustomCurve = curve };
        game.ExpectError("not normalized", () => Assert.Equal(0, settings.EvaluateCurrentCurve(0.5f)));
    }

    [Fact]
    public void PlayAsyncShowsTheFirstFrameAtOnceAndEndsOnTheLastEvenInAPause()
    {
        var signals = 0;
        var button = node.Add("Button");
        timeline.PopIn(node, seconds: 0.5f).Show(button, at: 0.5f).Signal(0, () => signals++);
        Time.Scale = 0;

        for (var play = 1; play <= 2; play++)
        {
            var done = player.PlayAsync(default);
            // No frame has run yet, but the first pose is already applied: the panel is at scale 0
            // and the button hidden. The signal at time 0 still waits, so the count is that of the
            // earlier plays. The second round shows that a play starts afresh and signals once
            // more.
            Assert.Equal((0, false, play - 1), (node.Scale, button.Active, signals));
            game.Run(0.45f);
            Assert.False(done.IsCompleted);
            // The timeline lasts 0.5 seconds, so after 0.45 it must be pending and within another
            // 0.1 it must be done.
            game.Await(done, seconds: 0.1f);
            Assert.Equal((1, true, play), (node.Scale, button.Active, signals));
        }
    }

    [Theory]
    [InlineData(0, "destroy")]
    [InlineData(5, "destroy")]
    [InlineData(0, "hide")]
    [InlineData(5, "hide")]
    [InlineData(5, "stop")]
    public void NobodyWaitsForAPlayerThatCannotGoOn(int frames, string how)
    {
        // Ten seconds is far longer than the wait below allows, so the task can only end because
        // the player was destroyed, hidden or stopped. Zero frames covers an end before the first
        // update.
        timeline.PopIn(node, seconds: 10);
        var done = player.PlayAsync(default);
        game.Step(frames);
        var owner = player.Node;
        Action end = how switch { "destroy" => owner.Destroy, "hide" => () => owner.Active = false, _ => player.Stop };
        end();
        game.Await(done, seconds: 0.1f);
    }

    [Fact]
    public void CancellingLeavesThePlayerPlayingAndStartsNoOther()
    {
        using var source = new CancellationTokenSource();
        timeline.PopIn(node);
        // This timeline fails the test if it ever plays, which guards against the sequence moving
        // on after the cancellation.
        var second = node.Attach(new TimelinePlayer { Timeline = new TimelineAsset().Signal(0, () => Assert.Fail("played")) });
        game.Step();
        var done = new[] { player, second }.PlaySequentiallyAsync(source.Token);
        game.Step(5);
        source.Cancel();
        // Cancelling ends the wait at once but does not stop the player that is under way. The run
        // afterwards gives the second player time to start by mistake.
        Assert.True(done.IsCanceled && player.IsPlaying);
        game.Run(1);
    }

    [Fact]
    public void ACloneAnimatesItsOwnNodes()
    {
        // The track is bound to the original node. The clone's player must animate the clone
        // instead, so the original stays at scale 1 while the clone reaches 3.
        node.Attach(new TimelinePlayer { Timeline = new TimelineAsset().Scale(node, 2, 3, 0.1f) });
        var clone = Scenes.Active.Ui.Add(node.Clone());
        game.Await(clone.Get<TimelinePlayer>().PlayAsync(default));
        Assert.Equal((1, 3), (node.Scale, clone.Scale));
    }

    /// <summary>
    /// The clip runs from 1 to 2 and takes the value from 0 to 1. The checks fall a quarter second
    /// before and after it: None leaves the initial -1, Hold gives the nearer end, Loop wraps to
    /// 0.75 and 0.25, and PingPong mirrors these to 0.25 and 0.75.
    /// </summary>
    [Theory]
    [InlineData(Extrapolation.None, -1, -1)]
    [InlineData(Extrapolation.Hold, 0, 1)]
    [InlineData(Extrapolation.Loop, 0.75f, 0.25f)]
    [InlineData(Extrapolation.PingPong, 0.25f, 0.75f)]
    public void AClipFillsTheGapsAroundItAsTold(Extrapolation kind, float before, float after)
    {
        var variable = node.Attach(new LocalFloatVariable { RuntimeInitialValue = -1 });
        timeline.Add<FloatVariableTweenTrack>(node, new FloatVariableTweenClip { Start = 1, Before = kind, After = kind });
        At(0.75);
        Assert.Equal(before, variable.Value, 0.001f);
        At(2.25);
        Assert.Equal(after, variable.Value, 0.001f);
    }

    /// <summary>
    /// At half time 90 gives 45, while 270 is reached backwards through -90, so half of it is -45,
    /// or 315. The child starts 10 degrees off its parent: levelling brings it to 0, otherwise it
    /// ends at 45 + 10 = 55.
    /// </summary>
    [Theory]
    [InlineData(90, true, 45, 0)]
    [InlineData(270, true, 315, 0)]
    [InlineData(90, false, 45, 55)]
    public void ARotationGoesTheShortWayAndLevelsTheChildrenOnlyIfAsked(float to, bool level, float angle, float childAngle)
    {
        var cabin = node.Add(new Node { Angle = 10 });
        RotationTransformTweenSettings settings = new() { To = (0, 0, to), ChildrenHorizonAlignment = level };
        timeline.Add<RotationTransformTweenTrack>(node, new RotationTransformTweenClip { Settings = settings });
        At(0.5);
        Assert.Equal(angle, node.Angle, 0.01f);
        // DeltaAngle compares the angles around the circle, so 0 and 360 count as equal.
        Assert.Equal(0, Maths.DeltaAngle(childAngle, cabin.Euler.Z), 0.01f);
    }

    [Fact]
    public void ASplineClipFacesItsWayAndOneWithoutASplineIsSkipped()
    {
        var spline = Scenes.Active.Spawn(new Spline { Anchors = [(0, 0), (0, 4)] });
        timeline.Add<SplineTweenTrack>(node, new SplineTweenClip { Spline = spline, Settings = new() { FaceDirection = true } })
            .Add<SplineTweenTrack>(node, new SplineTweenClip { Start = 1 });
        At(0.5);
        At(1.5);
        // The spline runs straight up from 0 to 4, hence a height of 2 and a heading of 90
        // degrees. The clip without a spline leaves both as they were.
        Assert.Equal(2, node.Position.Y, 0.001f);
        Assert.Equal(90, node.Angle);
    }

    [Fact]
    public void AlphaClipsCrossFadeAndReturnToTheValueOfEachPlaysFirstFrame()
    {
        var group = node.Attach(new CanvasGroup());
        CanvasGroupAlphaTweenClip away = new() { Settings = new() { To = ValueSource.CustomValue } };
        CanvasGroupAlphaTweenClip back = new() { Start = 0.5, Settings = new() { From = ValueSource.CustomValue } };
        timeline.Tracks.Add(new CanvasGroupAlphaTweenTrack { Binding = node, Clips = [away, back] });

        foreach (var alpha in new[] { 0.8f, 0.4f })
        {
            group.Alpha = alpha;
            At(0.6);
            // At 0.6 the first clip has faded to 0.4 of the alpha and the second has risen to 0.1
            // of it. They overlap from 0.5 to 1, so their weights there are 0.8 and 0.2, which
            // gives 0.34 of the alpha.
            Assert.Equal(alpha * (0.8f * 0.4f + 0.2f * 0.1f), group.Alpha, 0.001f);
            game.Await(player.PlayAsync(default));
            // The second round uses another alpha to show that a play takes its reference value
            // anew and does not keep the one from the play before.
            Assert.Equal(alpha, group.Alpha, 0.001f);
        }
    }

    [Fact]
    public void AFillClipLeftBetweenFramesEndsOnItsValueUnlessTheNextTakesOver()
    {
        var image = node.Attach(new Image { FillAmount = 0.2f });
        foreach (var start in new[] { 0, 1, 5 })
        {
            ImageFillAmountTweenSettings settings = new() { To = ValueSource.CustomValue, ToValue = 0.6f };
            timeline.Add<ImageFillAmountTweenTrack>(image, new ImageFillAmountTweenClip { Start = start, Settings = settings });
        }

        // At 0.5 the fill is halfway from 0.2 to 0.6. At 1.25 the second clip has taken over and
        // starts from 0.2 again, so a quarter of the way is 0.3. At 2.1 that clip was left between
        // two evaluations and no other is active, so its end value 0.6 is applied.
        foreach (var (time, fill) in new[] { (0.5, 0.4f), (1.25, 0.3f), (2.1, 0.6f) })
        {
            At(time);
            Assert.Equal(fill, image.FillAmount, 0.001f);
        }
    }

    [Fact]
    public void AMachineWithoutAStateIsLeftAloneUntilAClipAndKeepsWhatTheClipsSet()
    {
        var state = node.Spawn(new State());
        var machine = node.Attach(new StateMachine { InitialState = node.Spawn(new State()) });
        var flag = node.Attach(new LocalBoolVariable());
        timeline.Add<SetStateTrack>(node, new SetStateClip { Start = 1, State = state })
            .Add<LocalBoolVariableTrack>(node, new LocalBoolVariableClip { Start = 1, Settings = new() { Value = true } });

        At(0);
        // Evaluating before the clips must not push the machine into its InitialState or touch the
        // flag.
        Assert.Equal((null, false), (machine.CurrentState, flag.Value));
        At(1.5);
        // Time 3 lies past both clips, and the state and flag they set must remain.
        At(3);
        Assert.Equal((state, true), (machine.CurrentState, flag.Value));
    }

    [Theory]
    [InlineData(PostPlaybackState.Revert, "mine", "dot")]
    [InlineData(PostPlaybackState.LeaveAsIs, "late", "star")]
    public void TextsAndPicturesShowTheHeaviestClipOrTheirOwn(PostPlaybackState after, string text, string picture)
    {
        var label = node.Attach(new Label { Text = "first" });
        var image = node.Attach(new Image { Picture = "ui/kit/art/dot" });
        timeline.Tracks.Add(new TextDisplayTrack
        {
            Binding = label,
            PostPlaybackState = after,
            Clips =
            [
                new TextDisplayClip { Start = 1, Settings = new() { Text = "early", Color = Color.Black } },
                new TextDisplayClip { Start = 1.5, Settings = new() { Text = "late", Color = Color.White } },
            ],
        });
        ImageSourceClip star = new() { Start = 1.5, Settings = new() { ImageSource = "ui/kit/art/star" } };
        timeline.Tracks.Add(new ImageSourceTrack { Binding = node, PostPlaybackState = after, Clips = [star] });

        At(0);
        // Changed after the first evaluation but before a clip begins, so the text to restore is
        // "mine" and not "first".
        label.Text = "mine";
        At(1.75);
        // Both text clips weigh one half at 1.75. The text cannot be mixed and the tie goes to the
        // earlier clip, while black and white blend to 0.5.
        Assert.Equal(("early", 0.5f, "star"), (label.Text, label.Color.R, image.Picture?.Name));
        At(0.5);
        // Going back before the clips restores the node's own text and picture under either
        // setting; PostPlaybackState matters only once the play has ended.
        Assert.Equal(("mine", "dot"), (label.Text, image.Picture?.Name));
        game.Await(player.PlayAsync(default));
        Assert.Equal((text, picture), (label.Text, image.Picture?.Name));
    }

    /// <summary>
    /// Jumps to a time and applies it at once, with no frame in between, so a test can skip over
    /// the end of a clip or go backwards.
    /// </summary>
    void At(double time)
    {
        player.Position = time;
        player.Evaluate();
    }
}
