/*
 * Turns a level into a playable scene: it fits the cell size to the screen, stands a node for each
 * piece, and wires the components that run the play. The board and the pieces are separate nodes
 * on the same lower left corner. Cells are built only when Grid.CreateGrid runs, and each then
 * probes its centre for a piece's collider, so the pieces have to be in place by then. The lesson
 * also finds its flashlight by position, so it comes after the placing.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks.Sokoban;

/// <summary>Builds a board of Light the garden.</summary>
public static class SokobanScene
{
    const string Art = "games/puzzles/sokoban/art/";
    /// <summary>
    /// Higher orders draw in front: slabs, markers, the unicorn, then flashlights and obstacles.
    /// While it pushes upwards the unicorn raises itself to 30, past the pieces, and then returns
    /// to 10.
    /// </summary>
    const int TileOrder = 1, MarkerOrder = 5, PieceOrder = 20, UnicornOrder = 10;
    const float BoardTop = 2.75f, BoardHeight = 7.6f, BoardWidth = 11;

    /// <summary>Pictures are drawn at 200 pixels to a cell.</summary>
    const float ArtScale = 0.5f;

    static readonly SoundEffect Placed = new("games/puzzles/sokoban/sounds/placed");
    static readonly SoundEffect Slide = new("games/puzzles/sokoban/sounds/slide");
    static readonly SoundEffect Rewind = new("games/puzzles/sokoban/sounds/rewind");
    static readonly string[] Obstacles = ["bush", "stone", "pot"];

    /// <summary>
    /// Binds the garden and returns the builder, so one garden can serve many levels.
    /// </summary>
    public static Action<Scene, SokobanLevel> In(Garden garden) => (scene, level) =>
    {
        garden.Paint(scene);
        scene.Music("games/puzzles/sokoban/sounds/lantern-waltz");
        scene.BeginTask();
        scene.AddPrompt("sokoban.prompt");

        // A squarer screen shows more of the world above and below: the board takes that room, so that its cells stay large.
        var zoom = TaskKit.WorldZoom;
        // The tighter of height and width sets the cell, so the whole board fits. At zoom 1 a
        // board of 5 by 5 gets min(7.6 / 5, 11 / 5) = 1.52.
        var cell = MathF.Min(BoardHeight / zoom / level.Height, BoardWidth / level.Width);
        // Centred across, with the top edge held at BoardTop / zoom. The 5 by 5 board above starts
        // at (-3.8, -4.85).
        var corner = new Vec2(-level.Width * cell / 2, BoardTop / zoom - level.Height * cell);
        scene.AddSprite(Art + "bed", corner + new Vec2(level.Width, level.Height) * cell / 2, scale: level.Width * cell / 12).Color = garden.Paving;

        var board = scene.Add("Board", corner);
        var pieces = scene.Add("Pieces", corner);
        // Only the pieces' parent is scaled. The board keeps its own scale, as each cell from the
        // template brings the cell size itself.
        pieces.Scale = cell;
        var grid = board.Attach(new Grid { TileTemplate = Paving(cell, level.Height, garden.Paving), TileAmountX = level.Width, TileAmountY = level.Height });
        var pathfinding = board.Attach(new Pathfinding { Grid = grid });
        // The unicorn requires the search when it is made, so the search gets its unicorn on the
        // next line. It is also made ahead of the loop, which only places it.
        var unicorn = AddUnicorn(PieceOn(pieces, "Unicorn", Pressing.Never), pathfinding);
        pathfinding.Unicorn = unicorn;
        unicorn.Stepped += () => Sfx.Step.Play(volume: 0.6f);
        var recordSteps = scene.Spawn(new RecordSteps { Unicorn = unicorn });

        var flashlights = new List<Flashlight>();
        var editor = new ItemEditor { Grid = grid, TileSizeX = cell };
        foreach (var (piece, x, y) in level.Pieces)
        {
            // An obstacle's picture follows from its cell, so a board looks the same each time:
            // (1, 2) gives 11 % 3 = 2, the pot.
            var node = piece switch
            {
                Piece.Unicorn => unicorn.Node,
                Piece.Flashlight => AddFlashlight(PieceOn(pieces, "Flashlight"), flashlights),
                Piece.Marker => AddMarker(PieceOn(pieces, "Marker", Pressing.Never)),
                _ => AddObstacle(PieceOn(pieces, "Obstacle"), Obstacles[(x * 5 + y * 3) % Obstacles.Length]),
            };
            // The level counts cells from 0 and the editor from 1.
            editor.Place(new ItemEditor.ItemLocation(node, x + 1, y + 1));
        }

        var undo = scene.Ui.Spawn(Kit.IconButton(Icons.Undo, Palette.Blue), (-130, 130), Anchors.BottomRight);
        var rewind = undo.Node.Attach(Rewind.Source());
        undo.Clicked.Subscribe(_ =>
        {
            // The sound has to be decided before UndoMove, which takes the last move off the list
            // and clears CanMove. The test matches the undo's own, so a press that undoes nothing
            // is silent.
            if (unicorn.CanMove && recordSteps.Progress.Count > 0)
                rewind.Play();
            recordSteps.UndoMove();
        });
        var question = scene.AddQuestionButton();
        var ui = scene.Spawn(new SokobanUI
        {
            UndoButton = undo,
            QuestionButton = question,
            Hint = scene.AddHint("sokoban.hint", HintPicture(push: true)),
            HintStartGame = scene.AddHint("sokoban.start", HintPicture(push: false)),
        });

        // The flashlight list is the one that the loop above filled.
        var game = scene.Spawn(new Sokoban
        {
            Flashlights = flashlights,
            Pathfinding = pathfinding,
            Unicorn = unicorn,
            Grid = grid,
            UI = ui,
            UndoButton = undo.Node,
            QuestionButton = question.Node,
            HintNode = ui.Hint.Node,
        });
        game.Placed += (flashlight, last) =>
        {
            Kit.Sparkles().PlayOnce(scene.Root, flashlight.Node.Position.XY);
            if (last)
                Kit.ConfettiRain().PlayOnce(scene.Ui, (0, 580));
        };
        // Set before the grid is built, as CreateGrid reads it at its end, and only on the first
        // level. Null leaves the board without a hand.
        grid.HandPointerCreator = Lesson(board, cell, level, flashlights);
    };

    static Unicorn AddUnicorn(Node node, Pathfinding pathfinding)
    {
        // The rig hangs below the node, so the picture stands low in the cell while the node stays
        // on the centre that walks and probes use.
        var rig = node.Spawn(new Rig("games/puzzles/sokoban/unicorn") { Order = UnicornOrder }, (0, -0.42f)).Dressed();
        rig.Node.Scale = 0.23f;
        // Track 10 is the unicorn's walking track, so its first walk replaces this idle.
        rig.Play(10, SokobanMoves.Idle, loop: true);
        return node.Attach(new Unicorn
        {
            Speed = 0.26f,
            WalkAnimation = SokobanMoves.Walk,
            IdleAnimationName = SokobanMoves.Idle,
            PushSideAnimation = SokobanMoves.PushSide,
            PushTopAnimation = SokobanMoves.PushTop,
            PushDownAnimation = SokobanMoves.PushDown,
            WinAnimations = SokobanMoves.Wins,
            SkeletonAnimation = rig,
            Pathfinding = pathfinding,
        });
    }

    /// <summary>
    /// Also adds the flashlight to the list, which the game and the lesson share.
    /// </summary>
    static Node AddFlashlight(Node node, List<Flashlight> flashlights)
    {
        var rig = node.Spawn(new Rig("games/puzzles/sokoban/flashlight") { Order = PieceOrder }, (0, -0.3f));
        rig.Node.Scale = ArtScale;
        var flashlight = node.Attach(new Flashlight
        {
            SkeletonAnimation = rig,
            TurnOn = SokobanMoves.TurnOn,
            TurnOff = SokobanMoves.TurnOff,
            GlowAnimations = SokobanMoves.Glows,
            AudioSource = node.Attach(Slide.Source()),
            SokBlockPlaced = Placed.Clip,
            SokBlockSlide = Slide.Clip,
        });
        flashlights.Add(flashlight);
        return node;
    }

    static Node AddMarker(Node node)
    {
        node.AddSprite(Art + "marker", order: MarkerOrder, scale: ArtScale);
        // A marker is an Item that leaves its cell free: the probe records it among the grid's
        // WinTiles.
        node.Attach(new Marker());
        return node;
    }

    static Node AddObstacle(Node node, string kind)
    {
        node.AddSprite(Art + "obstacles#" + kind, (0, -0.3f), PieceOrder, ArtScale);
        // A plain Item makes the probe leave the cell out of FreeCells, which is what blocks walks
        // and pushes.
        node.Attach(new Item());
        return node;
    }

    // The unicorn and the markers stand on free cells: a press there goes through them to the cell, and to its lesson hand.
    static Node PieceOn(Node pieces, string name, Pressing pressing = Pressing.Outline)
    {
        var node = pieces.Add(name);
        // The size is in cells, as the parent is scaled. The box is centred on the node, so the
        // probe at a cell's centre hits it, and the layer is the only one that the probe asks.
        node.Attach(new BoxCollider { Size = (0.8f, 0.8f), Layer = Item.PieceLayer, Pressing = pressing });
        return node;
    }

    // The first board's lesson: the step to (1, 2), then the flashlight that can be pushed from there.
    static HandPointerCreator? Lesson(Node board, float cell, SokobanLevel level, List<Flashlight> flashlights)
    {
        // The pattern also fails on null, so a board without a flashlight to push gets no lesson.
        if (level.LessonFlashlight is not var (x, y))
            return null;
        // The same centre that ItemEditor computes: column 2 lies 2.5 cells right of the corner.
        var at = board.Position.XY + new Vec2(x + 0.5f, y + 0.5f) * cell;
        // Float rounding rules out an exact match. Single throws unless exactly one flashlight
        // stands there.
        var target = flashlights.Single(flashlight => Vec2.Distance(flashlight.Node.Position.XY, at) < 0.01f);
        var second = board.Add("Second hand");
        second.Position = target.Node.Position;
        return board.Attach(new HandPointerCreator
        {
            HandPointer = Hand,
            HandPointerFlashlight = second.Attach(new HandPointerFlashlight { HandPointer = Hand, Flashlight = target }),
        });
    }

    static HandPointerStatic Hand() => new HandPointerStatic().WithGlove();

    // The cells come in the board's building order, column by column from the bottom, so the paving can alternate.
    static Func<Node> Paving(float cell, int rows, Color paving)
    {
        // Captured by the returned function, so each grid counts its own cells from 0.
        var built = 0;
        return () =>
        {
            // The quotient is the column and the remainder the row. With 5 rows the seventh cell
            // has built = 6, which gives (1, 1), an even sum and a light slab. A change to the
            // loop order in CreateGrid would break this.
            var (x, y) = Math.DivRem(built++, rows);
            // Tile.SetUp reads this scale as the cell's size when it works out the position.
            var node = new Node("Cell") { Scale = cell };
            node.AddSprite(Art + ((x + y) % 2 == 0 ? "slab#light" : "slab#dark"), order: TileOrder, scale: ArtScale).Color = paving;
            // One unit square in the scaled node covers the whole cell, so taps find no gaps
            // between cells.
            node.Attach(new Tile { BoxCollider2D = node.Attach(new BoxCollider { Size = Vec2.One }) });
            return node;
        };
    }

    // Three slabs: the unicorn, a dark flashlight and a marker; then the same flashlight lit on it.
    static Box HintPicture(bool push)
    {
        var picture = new Box("Picture");
        picture.AddImage(Art + "hint");
        picture.AddImage(Art + "marker", (0, -60), (150, 150));
        // The help shows a push; the start hint shows a walk, with a hand added below.
        Figure("Unicorn", "unicorn", push ? SokobanMoves.PushSide : SokobanMoves.Walk, (-400, -125), 0.42f);
        Figure("Flashlight", "flashlight", SokobanMoves.TurnOff, (-200, -120), 0.9f);
        Figure("Lit", "flashlight", SokobanMoves.Glows[0], (400, -120), 0.9f);
        if (!push)
            picture.AddImage(KitArt.Hand, (-150, -150), (150, 150)).Node.Angle = 20;
        return picture;

        void Figure(string name, string rig, string animation, Vec2 at, float scale) =>
            picture.AddBox(name, Vec2.Zero, at).Attach(new Rig($"games/puzzles/sokoban/{rig}") { Animation = animation }).Node.Scale = scale;
    }
}
