/*
 * Checks which node a pointer event reaches, what polled input reports, and what the physics
 * queries and triggers find. Most tests put named targets at the world's origin, which the camera
 * shows at the middle of the screen, then press there and read the shared call list that every Spy
 * writes to. Input is queued and handled one event per frame, so a test has to step the game
 * before it can expect a call. Hit tests and physics queries can be asked directly, without
 * sending any input.
 */
namespace Plumtide.Tests;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// The centre of a 1920 by 1080 screen. With 100 pixels to a world unit, 300 pixels to the
    /// right of it is x = 3.
    /// </summary>
    static readonly Vec2 Middle = (960, 540);

    readonly Headless game = new();
    readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Clicks_shorter_than_a_frame_all_arrive()
    {
        Target("a");
        for (var i = 0; i < 5; i++)
        {
            Input.Post(new InputEvent.PointerDown(Middle));
            Input.Post(new InputEvent.PointerUp(Middle));
        }
        // Ten posted events need ten frames, since a down and an up are not merged into one.
        game.Step(10);
        Assert.Equal(5, calls.Count(call => call == "a click"));
    }

    [Fact]
    public void Blocking_ui_keeps_a_press_from_the_collider_beneath_even_if_it_hides_itself()
    {
        Target("mushroom");
        var resume = Scenes.Active.Ui.AddBox("resume", (200, 200)).Attach(new Image()).Node;
        // The handler hides the box during the press, so by the release nothing covers the
        // mushroom; the press must still belong to the box.
        PointerTrigger.On(resume).Down.Subscribe(_ => resume.Active = false);
        game.Press(Middle);
        game.Release();
        Assert.Empty(calls);
    }

    [Fact]
    public void Polled_input_hears_each_press_on_the_game_and_none_that_went_to_ui()
    {
        // Every event takes a frame.
        var board = Scenes.Active.Spawn(new Poll());
        game.Tap(Middle);
        Assert.Equal((1, 1), (board.Presses, board.HeldFrames));

        // The press closes the pause button, and is still the button's when it slides onto the game.
        var pause = Scenes.Active.Ui.AddBox("pause", (200, 200)).Attach(new Image()).Node;
        PointerTrigger.On(pause).Down.Subscribe(_ => pause.Active = false);
        game.Press(Middle);
        // The pointer ends well outside the box, which reached only 100 pixels from the middle,
        // yet the press counts as the UI's until it is released.
        game.MoveTo(Middle + (300, 0), frames: 3);
        Assert.True(Input.IsPointerDown && Input.IsPointerOverUi);
        game.Release();
        Assert.Equal((1, 1), (board.Presses, board.HeldFrames));

        game.Press(Middle);
        game.Step(2);
        // The press is the second one. Its own frame and the two steps after it add three held
        // frames to the one from the tap.
        Assert.Equal((2, 4), (board.Presses, board.HeldFrames));
    }

    [Fact]
    public void Masks_groups_and_zero_scale_let_presses_through()
    {
        var window = Scenes.Active.Ui.AddBox("window", (100, 100));
        var image = window.AddBox("image", (600, 600)).Attach(new Image());
        window.Attach(new Mask());
        // The image reaches 300 pixels from the middle, but the mask cuts it to the window's 50,
        // so a point 200 pixels out hits nothing.
        Assert.Equal((image.Node, null), (Input.NodeAt(Middle), Input.NodeAt(Middle + (200, 0))));

        window.Attach(new CanvasGroup { BlocksPointer = false });
        // A target scaled to zero has no area, so with the image letting presses through there is
        // nothing left to hit.
        Target("flat").Scale = 0;
        Assert.Null(Input.NodeAt(Middle));
    }

    [Fact]
    public void The_collider_drawn_in_front_takes_the_press_unless_another_is_nearer()
    {
        var (front, back) = (Target("front"), Target("back"));
        front.Attach(new Sprite { Order = 2 });
        back.Attach(new Sprite { Order = 1 });
        Assert.Equal(front, Input.NodeAt(Middle));
        // A negative z is nearer to the camera, and nearness outweighs the sprite order that
        // decided before.
        back.Position = (0, 0, -1);
        Assert.Equal(back, Input.NodeAt(Middle));
    }

    [Fact]
    public void A_collider_that_asks_for_it_takes_the_press_where_its_drawing_is_before_one_drawn_in_front()
    {
        // Two puppets whose boxes overlap: a body 0.4 wide and 1 high, with an arm out to the right at the top.
        var (back, front) = (Puppet.Create(), Puppet.Create());
        foreach (var (rig, x, order) in new[] { (back, 0f, 1), (front, 0.5f, 2) })
        {
            rig.Order = order;
            Scenes.Active.Add(rig.Node, (x, 0));
            rig.Node.Attach(new BoxCollider { Offset = (0, 1), Size = (2, 2), Pressing = Pressing.DrawingFirst });
        }
        // The bed covers the points at height 0.5 and is drawn in front of both puppets, so it
        // would win there if its collider did not refuse presses.
        var bed = Scenes.Active.Add("bed", (0, 0.5f)).Attach(new BoxCollider { Size = (4, 1), Pressing = Pressing.Never }).Node;
        bed.Attach(new Sprite { Order = 3 });
        game.Step();

        Vec2 At(float x, float y) => Camera.Main.WorldToScreen((x, y));
        // Both boxes hold this point, but only the back puppet's body, from -0.2 to 0.2, is drawn
        // there; the front one's starts at 0.3.
        Assert.Equal(back.Node, Input.NodeAt(At(0, 0.5f)));
        Assert.Equal(front.Node, Input.NodeAt(At(0.5f, 0.5f)));
        Assert.Equal(front.Node, Input.NodeAt(At(0.5f, 1.02f)));
        // Neither body reaches 0.9 and the arms are higher up, so no drawing decides and the
        // puppet in front takes the press.
        Assert.Equal(front.Node, Input.NodeAt(At(0.9f, 0.5f)));

        // An invisible drawing does not count, so the point that was the back puppet's falls to
        // the front one.
        back.Alpha = 0;
        Assert.Equal(front.Node, Input.NodeAt(At(0, 0.5f)));
    }

    [Fact]
    public void A_drag_stays_with_the_pressed_node_and_drops_before_it_ends()
    {
        var piece = Target("piece");
        Target("slot").Position = (3, 0);
        game.Press(Middle);
        // With its collider off the piece can no longer be hit, so it does not hide the slot from
        // the drop, while the drag itself goes on.
        piece.Require<Collider>().Enabled = false;
        game.MoveTo(Middle + (300, 0));
        game.Release();
        // Release, drop and end come in this order, so the slot hears of the drop while the drag
        // is not yet over. No click follows a drag.
        Assert.Equal(["piece press", "piece begin", "piece release", "slot drop", "piece end"], calls);
    }

    [Fact]
    public void Losing_the_focus_lets_go()
    {
        Target("a");
        game.Press(Middle);
        game.Engine.HasFocus.Value = false;
        game.Step();
        Assert.Contains("a release", calls);
    }

    [Fact]
    public void Queries_see_this_frames_moves_and_put_the_nearest_first()
    {
        var (piece, far, near) = (Target("piece"), Target("far"), Target("near"));
        (far.Position, near.Position) = ((0.9f, 0), (-0.3f, 0));
        // No step has run since the nodes were moved. The piece itself is left out, and 0.3 away
        // comes before 0.9.
        Assert.Equal([near, far], Physics.Overlapping(piece.Require<Collider>()).Select(collider => collider.Node));

        var wall = Scenes.Active.Spawn(new EdgeCollider { Points = [(5, -1), (5, 1)], Layer = 9 });
        // The layers argument is a bit mask: 512 is 1 << 9, the wall's layer. The ray starts
        // inside the piece's box, which is on another layer and so is passed over.
        Assert.Equal(new RayHit(wall, (5, 0), 5), Physics.Raycast(Vec2.Zero, Vec2.Right, layers: 512));
        Assert.Equal(default, Physics.Raycast(Vec2.Zero, Vec2.Left, layers: 512));
        // The wall is 0.5 away from the circle's centre, within its radius of 0.6.
        Assert.Equal([wall], Physics.InCircle((4.5f, 0), 0.6f));
    }

    [Fact]
    public void A_point_on_a_cells_centre_finds_the_piece_on_its_layer_and_not_the_cell_beneath()
    {
        // A board's cells are tap targets too; its pieces stand on cell centres, on a layer of their own.
        var (cell, piece, empty) = (Target("cell"), Target("piece"), Target("empty"));
        (piece.Require<Collider>().Layer, piece.Scale, empty.Position) = (9, 0.8f, (1, 0));
        Assert.Equal([piece.Require<Collider>()], Physics.AllAt(cell.Position.XY, layers: 1 << 9));
        Assert.Empty(Physics.AllAt(empty.Position.XY, layers: 1 << 9));
        // Without a mask both the cell and the piece on it answer.
        Assert.Equal(2, Physics.AllAt(cell.Position.XY).Count);
    }

    [Fact]
    public void Triggers_report_each_meeting_and_parting_once()
    {
        var (zone, visitor) = (Target("zone"), Scenes.Active.Spawn(new CircleCollider()));
        // Three frames of contact must give a single enter, and three frames apart a single exit.
        game.Step(3);
        visitor.Node.Position = (5, 0);
        game.Step(3);
        Assert.Equal([$"{zone.Name} enter", $"{zone.Name} exit"], calls);
    }

    /// <summary>
    /// Gives the node a default box at the origin and a Spy that logs under the node's name; tests
    /// move or scale it afterwards.
    /// </summary>
    Node Target(string name) => Scenes.Active.Add(name).Attach(new BoxCollider()).Node.Attach(new Spy(calls)).Node;

    // Game input as a board that reads the pointer every frame has it.
    sealed class Poll : Component
    {
        public int Presses { get; private set; }
        public int HeldFrames { get; private set; }

        protected override void OnUpdate()
        {
            // Frames in which the UI holds the pointer count neither as a press nor as held.
            if (Input.IsPointerOverUi)
                return;
            Presses += Input.PointerWentDown ? 1 : 0;
            HeldFrames += Input.IsPointerDown ? 1 : 0;
        }
    }

    sealed class Spy(List<string> calls) : Component, IPress, IPointerClick, IDrag, IDrop, ITrigger
    {
        public void OnPress() => Note("press");
        public void OnRelease() => Note("release");
        public void OnPointerClick(PointerEvent pointer) => Note("click");
        public void OnBeginDrag(PointerEvent pointer) => Note("begin");
        /// <summary>
        /// Left out of the log so that expected lists do not depend on how many frames a move
        /// takes.
        /// </summary>
        public void OnDrag(PointerEvent pointer) { }
        public void OnEndDrag(PointerEvent pointer) => Note("end");
        public void OnDrop(PointerEvent pointer) => Note("drop");
        public void OnTriggerEnter(Collider other) => Note("enter");
        public void OnTriggerExit(Collider other) => Note("exit");

        void Note(string call) => calls.Add($"{Node.Name} {call}");
    }
}
