/*
 * Pins down the life cycle of nodes and their components, and the arithmetic of placing, turning,
 * cloning and anchoring them. The nested Probe writes its callbacks into the list the test shares
 * with it, so the order in which the engine calls create, enable, start, disable and destroy can
 * be compared as one string. Tests of placement need no frames and read their results straight
 * after the change. A new instance, with its own game and list, serves each test case.
 */
using System.Numerics;

namespace Plumtide.Tests;

public sealed class NodeTests : IDisposable
{
    readonly Headless game = new();
    readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_held_back_scene_runs_nothing_then_creates_all_before_enabling_and_starting_any()
    {
        // Preparing builds the whole tree but must leave even the create callbacks for later,
        // hence the empty list after three frames.
        var scene = game.Await(Scenes.Prepare(new("Held", scene => scene.Add("a").Attach(Spy()).Node.Add("b").Attach(Spy()))));
        game.Step(3);
        Assert.Empty(calls);

        Scenes.Activate(scene);
        // Showing another scene ends this one, which brings the disable and destroy calls. Each
        // phase covers parent and child before the next phase begins.
        game.Show(_ => { });
        Assert.Equal("a create, b create, a enable, b enable, a start, b start, a disable, b disable, a destroy, b destroy", Calls);
    }

    [Fact]
    public void Start_waits_for_the_creator_and_for_being_enabled_but_comes_before_a_frame_wait_resumes()
    {
        var spy = Scenes.Active.Add("a").Attach(Spy());
        // Create and enable have already run inside Attach, but start waits for a frame, so
        // disabling here holds it back through the step below.
        spy.Enabled = false;
        game.Step();
        spy.Enabled = true;
        // Note begins waiting before the frame that runs start, yet start must still be logged
        // ahead of "resumed".
        game.Await(Note());
        Assert.Equal("a create, a enable, a disable, a enable, a start, resumed", Calls);

        async Task Note()
        {
            await Wait.NextFrame();
            calls.Add("resumed");
        }
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run()
    {
        var updates = 0;
        // The failing probe is spawned ahead of the counting one and throws in both frames; two
        // updates show that neither the other probe nor the next frame is lost.
        Scenes.Active.Spawn(new Probe { Updated = () => throw new InvalidOperationException("boom") });
        Scenes.Active.Spawn(new Probe { Updated = () => updates++ });
        game.ExpectError("boom", () => game.Step(2));
        Assert.Equal(2, updates);
    }

    [Fact]
    public void Destroying_cancels_tokens_takes_the_children_and_may_be_repeated()
    {
        var parent = Scenes.Active.Add("parent", (1, 2));
        var child = parent.Add("child").Attach(Spy());
        var token = child.DestroyToken;
        parent.Destroy();
        // The second call must do nothing, or "child destroy" would appear twice below. No step
        // follows, so all of the effects are immediate.
        parent.Destroy();

        Assert.True(token.IsCancellationRequested && child.Node.DestroyToken.IsCancellationRequested);
        Assert.False(child.IsAlive());
        Assert.Null(Scenes.Active.Root.Find("parent"));
        // A destroyed node can still be asked for its place: the child stood at its parent's
        // origin, (1, 2).
        Assert.Equal(new Vec2(1, 2), child.Node.Position.XY);
        Assert.Single(calls, "child destroy");
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_and_zero_scale_gives_numbers()
    {
        var turned = Scenes.Active.Add(new Node { Angle = 90, Scale = 2 }, at: (10, 0));
        var node = Scenes.Active.Add("node", (10, 4));
        node.SetParent(turned);
        // The node is (0, 4) away from its new parent. Turned back by 90 degrees that is (4, 0),
        // and halved for the scale of 2 it is (2, 0). Its own scale becomes 1 / 2 and its angle 0
        // - 90, read as 270.
        Assert.Equal((2, 0, 0.5f, 270), (MathF.Round(node.LocalPosition.X, 4), MathF.Round(node.LocalPosition.Y, 4), node.Scale, node.Angle));

        // No local position can reach (3, 3) under a scale of zero, and dividing by it would give
        // infinity or NaN; the result is zero instead.
        turned.Scale = 0;
        node.Position = (3, 3);
        Assert.Equal(Vec3.Zero, node.LocalPosition);
    }

    /// <summary>
    /// Readings wrap into 0 to 360, so -90 comes back as 270 and 400 as 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 90, 0, 0, 90)]
    [InlineData(0, 180, -90, 0, 180, 270)]
    [InlineData(20, 400, 30, 20, 40, 30)]
    public void Angles_read_back_exactly_and_wrapped(float x, float y, float z, float readX, float readY, float readZ) =>
        Assert.Equal(new Vec3(readX, readY, readZ), new Node { LocalEuler = (x, y, z) }.LocalEuler);

    // Setting the angle of a node turned about z alone skips reading its Euler angles back: it must land on the same bits.
    [Theory]
    [InlineData(0f, 0f, 0f, 3.7f)]
    [InlineData(-0f, -0f, 0f, -12.25f)]
    [InlineData(0f, 0f, 170f, 190f)]
    [InlineData(0f, 0f, 359.999f, 0f)]
    [InlineData(0f, 180f, 0f, 45f)]
    [InlineData(20f, 0f, 0f, 5f)]
    public void Setting_the_angle_keeps_the_other_turns_to_the_bit(float x, float y, float z, float angle)
    {
        var start = Maths.FromEuler((x, y, z));
        // Puts the sign of a negative zero into the quaternion itself, in case the conversion
        // drops it. The comparison with 0 is true for -0 too.
        if (x == 0 && y == 0)
            (start.X, start.Y) = (x, y);
        var node = new Node { LocalRotation = start, Angle = angle };
        // The expected value takes the long way through the Euler angles. Comparing bits tells -0
        // from 0, which float equality would not.
        Assert.Equal(Bits(Maths.FromEuler(Maths.ToEuler(start) with { Z = angle })), Bits(node.LocalRotation));

        static (int, int, int, int) Bits(Quaternion turn) => (BitConverter.SingleToInt32Bits(turn.X), BitConverter.SingleToInt32Bits(turn.Y),
            BitConverter.SingleToInt32Bits(turn.Z), BitConverter.SingleToInt32Bits(turn.W));
    }

    [Fact]
    public void A_clone_points_at_its_own_parts_and_shares_what_is_outside()
    {
        var (outside, original) = (new Node(), new Node());
        var part = original.Add(new Node("part") { Active = false });
        // One link lies inside the cloned tree and must be redirected to the copy; the other lies
        // outside and must stay the same node. The switched-off flags have to come along as well.
        original.Attach(new Probe { Links = [part, outside], Enabled = false });

        var clone = original.Clone();
        Assert.Equal([clone.Children[0], outside], clone.Require<Probe>().Links);
        Assert.False(clone.Children[0].Active || clone.Require<Probe>().Enabled);
    }

    [Fact]
    public void A_box_follows_its_anchors_when_the_parent_is_resized()
    {
        var panel = Scenes.Active.Ui.AddBox("panel", (400, 200));
        var corner = panel.AddBox("corner", (20, 20), (-10, -10), Anchors.TopRight);
        var inset = panel.Add(Box.Fill("inset", margin: 30));
        // The panel is centred on (960, 540), so its top right corner is (1160, 640). The offset
        // of -10 places the centre of the 20 wide box, which then just touches that corner.
        Assert.Equal(new Rect(1140, 620, 20, 20), corner.WorldRect);

        panel.Size = (600, 200);
        Assert.Equal(new Rect(1240, 620, 20, 20), corner.WorldRect);
        // Widened about its centre the panel starts at 660, and a margin of 30 on every side
        // leaves 600 - 60 by 200 - 60.
        Assert.Equal(new Rect(690, 470, 540, 140), inset.WorldRect);
    }

    string Calls => string.Join(", ", calls);
    Probe Spy() => new() { Calls = calls };

    /// <summary>
    /// Stands in for any component: it logs when given a list, runs an action on update when given
    /// one, and holds links for the clone test. What is left out stays null or empty and does
    /// nothing.
    /// </summary>
    sealed class Probe : Component
    {
        public List<string>? Calls { get; init; }
        public Action? Updated { get; init; }
        public IReadOnlyList<Node> Links { get; init; } = [];

        protected override void OnCreate() => Note("create");
        protected override void OnEnable() => Note("enable");
        protected override void OnStart() => Note("start");
        protected override void OnUpdate() => Updated?.Invoke();
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");

        void Note(string call) => Calls?.Add($"{Node.Name} {call}");
    }
}
