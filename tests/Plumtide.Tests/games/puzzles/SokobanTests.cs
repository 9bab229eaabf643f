/*
 * Checks the lamp-pushing puzzle: its boards by search, and its scene by tapping cells. Board
 * turns a level into the model that the solver searches, without a running game. The play tests
 * open a level through Started, then use Walk and Push, which tap a cell and wait until the
 * unicorn is ready again, so that moves can follow one another without being lost. RecordSteps
 * holds the moves made, and the tests use its count to tell that a tap took effect once or not at
 * all.
 */
using Tile = Vantolo.Tasks.Sokoban.Tile;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using Vantolo.Tasks.Sokoban;

namespace Plumtide.Tests;

public sealed class SokobanTests
{
    const string Patio = "Puzzles.Sokoban.Section1";

    /// <summary>
    /// Gives each section the lower bound on pushes that its boards must meet; the bounds rise from
    /// 2 to 6 to 10.
    /// </summary>
    static readonly (SokobanLevel[] Levels, int FewestPushes)[] Sections =
        [(SokobanHouse.Patio, 2), (SokobanHouse.Lawn, 6), (SokobanHouse.Maze, 10)];

    [Fact]
    public void Every_board_is_solvable_and_takes_more_pushes_from_section_to_section()
    {
        Assert.All(Sections, section => Assert.All(section.Levels, level =>
        {
            var pieces = level.Pieces.ToList();
            Assert.Equal(level.Width, level.Height);
            Assert.All(level.Rows, row => Assert.Equal(level.Width, row.Length));
            Assert.Single(pieces, piece => piece.Piece == Piece.Unicorn);
            var (flashlights, markers) = (pieces.Count(piece => piece.Piece == Piece.Flashlight), pieces.Count(piece => piece.Piece == Piece.Marker));
            // Spare markers are allowed, but a lamp without a marker of its own could not be
            // brought home.
            Assert.InRange(flashlights, 1, markers);

            var pushes = Board(level).Solve();
            Assert.NotNull(pushes);
            Assert.True(pushes.Count >= section.FewestPushes, $"\"{level.Map}\" takes only {pushes.Count} pushes.");
        }));
        // Tries the solver itself on one-row boards. In the first, the lamp goes from cell 1 over
        // the floor to the marker at 3, two pushes. In the second, the pusher stands to the right
        // of a lamp at the left end and cannot get behind it.
        Assert.Equal(2, Board("@f.o").Solve()?.Count);
        Assert.Null(Board("f@.o").Solve());
    }

    [Fact]
    public void The_patio_comes_first_at_every_age_and_its_first_board_begins_with_a_step_to_1_2()
    {
        Assert.All(Enum.GetValues<AgeRange>(), age =>
            Assert.NotEqual(SectionComplexityPerAgeRange.NotSupported, SokobanHouse.House.Sections[0].AgeRangeConfiguration.SectionComplexityFor(age)));

        var lesson = SokobanHouse.Patio[0];
        // The lesson sends the unicorn to (1, 2) and the lamp stands at (2, 2), so the cell beside
        // it has to be free to stand on.
        Assert.Equal(Piece.Floor, lesson[1, 2]);
        Assert.Equal((2, 2), lesson.LessonFlashlight);
        var board = Board(lesson);
        // Plays the lesson's push by hand on a copy: coming from (1, 2), the pusher moves to (2,
        // 2) and the lamp from there to (3, 2). The board must still be solvable, or the lesson
        // would lead into a dead end.
        var afterLesson = board with { Boxes = [.. board.Boxes.Select(box => box == (2, 2) ? (3, 2) : box)], Pusher = (2, 2) };
        Assert.NotNull(afterLesson.Solve());
    }

    [Fact]
    public void Pieces_stand_on_cell_centres_on_their_own_layer_and_the_probe_finds_each()
    {
        using var game = new GameDriver();
        // The counts are written out, so a section that gains a board needs its number raised here
        // for the new board to be checked.
        foreach (var (id, count) in new[] { ("Section1", 8), ("Section2", 8), ("Section3", 8) })
        {
            for (var number = 1; number <= count; number++)
            {
                game.StartLevel($"Puzzles.Sokoban.{id}", number);
                var sokoban = game.WaitFor<Sokoban>();
                // The grid of the very first board is not built until its start hint is closed, so
                // waiting for it without the tap would not end.
                if (number == 1 && id == "Section1")
                    game.Tap(game.WaitFor<Hint>().PlayButton);
                game.Until(() => sokoban.Grid.IsBuilt);
                var cells = Scenes.FindAll<Tile>();
                var items = Scenes.FindAll<Item>();
                Assert.All(cells, cell => Assert.NotEqual(Item.PieceLayer, cell.BoxCollider2D.Layer));
                Assert.All(items, item =>
                {
                    // Single demands exactly one cell under the piece, so two cells at the same
                    // place would fail as well as none.
                    var cell = Assert.Single(cells, cell => Vec2.Distance(cell.Node.Position.XY, item.Node.Position.XY) < 0.001f);
                    Assert.Same(cell, item.CurrentTile);
                    var collider = item.Node.Require<Collider>();
                    Assert.Equal(Item.PieceLayer, collider.Layer);
                    Assert.True(cell.BoxCollider2D.Bounds.Contains(collider.Bounds.Min) && cell.BoxCollider2D.Bounds.Contains(collider.Bounds.Max), $"{item.Node} spills out of its cell.");
                });
                Assert.Equal(items.OfType<Marker>().Count(), sokoban.Grid.WinTiles.Count);
                // A lamp that began on a marker would be solved before the first push.
                Assert.DoesNotContain(sokoban.Flashlights, flashlight => sokoban.Grid.WinTiles.Any(marker => marker.CurrentTile == flashlight.CurrentTile));
                // Markers and the unicorn leave their cell free; lamps and other pieces take
                // theirs. With 16 cells, one lamp and two obstacles, 13 would be free.
                Assert.Equal(cells.Length - items.Count(item => item is Flashlight or not (Marker or Unicorn)), sokoban.Grid.FreeCells.Count);
            }
        }
    }

    [Fact]
    public void The_first_board_opens_on_its_start_hint_and_shows_the_step_to_1_2_then_the_push()
    {
        using var game = new GameDriver();
        game.StartLevel(Patio);
        var sokoban = game.WaitFor<Sokoban>();
        game.Run(1);
        Assert.False(sokoban.Grid.IsBuilt);

        game.Tap(game.WaitFor<Hint>().PlayButton);
        var first = game.WaitFor<HandPointerStatic>();
        Assert.Equal(Cell(game, 1, 2).Node.Position.XY, first.Node.Position.XY);
        game.Tap(Headless.Aim(Cell(game, 1, 2).Node));
        // Both hands are of the same type, so the first must be gone before the search can be
        // trusted to give the second.
        game.Until(() => !first.Node.IsAlive() && Scenes.Find<HandPointerStatic>() is not null);
        var second = Scenes.Find<HandPointerStatic>()!;
        // The push needs the unicorn standing beside the lamp and ready; a tap during the walk
        // could come too early.
        game.Until(() => sokoban.Unicorn.CanMove && sokoban.Unicorn.CurrentTile == Cell(game, 1, 2));
        game.Tap(Headless.Aim(Cell(game, 2, 2).Node));
        game.Until(() => !second.Node.IsAlive());
        // The lamp lands on a marker, so one correct lamp proves that the push was made.
        game.Until(() => sokoban.CorrectFlashlights.Count == 1);
    }

    // The pieces that stand on free cells: a marker, and the unicorn itself.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 3)]
    public void A_first_press_on_a_free_cell_under_a_piece_ends_the_lesson_and_the_step_to_1_2_brings_no_second_hand(int x, int y)
    {
        using var game = Started(1, out var sokoban);
        var first = game.WaitFor<HandPointerStatic>();
        game.Tap(Headless.Aim(Cell(game, x, y).Node));
        game.Run(0.1f);
        Assert.False(first.Node.IsAlive());

        // The first press may have started a walk, which has to end before the next tap.
        game.Until(() => sokoban.Unicorn.CanMove && sokoban.Pathfinding.CanCalculatePath);
        // This is the step the lesson asked for. Made after the lesson has ended, it must not
        // bring the hand for the push.
        Walk(game, sokoban, 1, 2);
        game.Run(0.5f);
        Assert.Null(Scenes.Find<HandPointerStatic>());
    }

    [Fact]
    public void With_the_voice_on_the_first_board_starts_at_once_with_its_hand_and_no_start_hint()
    {
        using var game = new GameDriver();
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        game.StartLevel(Patio);
        var sokoban = game.WaitFor<Sokoban>();
        // No hint is tapped here, so the wait ends only if the board builds itself.
        game.Until(() => sokoban.Grid.IsBuilt);
        Assert.Null(Scenes.Find<Hint>());
        Assert.Equal(Cell(game, 1, 2).Node.Position.XY, game.WaitFor<HandPointerStatic>().Node.Position.XY);
    }

    [Fact]
    public void Undo_within_the_marker_regrowing_puts_the_lamp_back_lit_and_the_marker_stays_hidden()
    {
        using var game = Started(1, out var sokoban);
        var lamp = sokoban.Flashlights.Single(flashlight => flashlight.CurrentTile == Cell(game, 2, 2));
        Walk(game, sokoban, 1, 2);
        // Pushes the lamp from (2, 2) onto the marker at (3, 2), leaving the unicorn on (2, 2).
        Push(game, sokoban, 2, 2);
        var marker = lamp.WinTileMarker!;

        // The idle that a push leaves on its track must not hold the legs still on the next walk.
        game.Tap(Headless.Aim(Cell(game, 3, 3).Node));
        var leg = sokoban.Unicorn.SkeletonAnimation.Skeleton.Bone("leg-near");
        // Samples the leg every third frame, ten times. Legs held still would give one rounded
        // angle, so more than three different ones show a walk.
        Assert.True(Enumerable.Range(0, 10).Select(_ => { game.Step(3); return MathF.Round(leg.Rotation); }).Distinct().Count() > 3, "The legs do not walk.");
        Walk(game, sokoban, 3, 3);
        // From (3, 3) the unicorn pushes the lamp off its marker to (3, 1), and the marker starts
        // to grow back. The undo follows with no wait between, to catch it while still growing.
        Push(game, sokoban, 3, 2);
        Assert.Null(lamp.WinTileMarker);
        Assert.Empty(sokoban.CorrectFlashlights);

        game.Tap("undo");
        game.Run(3);
        Assert.Same(marker, lamp.WinTileMarker);
        Assert.Equal([lamp], sokoban.CorrectFlashlights);
        // The lamp is on the marker again, so the growing must have been called off and not have
        // run on to full size.
        Assert.Equal(0, marker.Node.LocalScale.X, 0.001f);

        // The second undo takes back the walk to (3, 3) and the third the first push. The walk to
        // (1, 2) remains, which is why the unicorn ends there.
        game.Tap("undo");
        game.Run(1);
        game.Tap("undo");
        game.Run(1);
        Assert.Equal(Cell(game, 2, 2), lamp.CurrentTile);
        Assert.Equal(Cell(game, 1, 2), sokoban.Unicorn.CurrentTile);
        Assert.Empty(sokoban.CorrectFlashlights);
        Assert.True(marker.Node.LocalScale.X > 0.5f);
    }

    [Fact]
    public void Taps_over_the_hint_never_walk_and_a_disabled_and_enabled_root_answers_one_tap_once()
    {
        using var game = Started(3, out var sokoban);
        var steps = Scenes.Find<RecordSteps>()!;
        game.Tap("question");
        game.Run(1);
        // The cell lies under the open hint, so the tap must not reach the board.
        game.Tap(Headless.Aim(Cell(game, 1, 1).Node));
        game.Tap(game.WaitFor<Hint>().PlayButton);
        game.Run(1);
        Assert.Empty(steps.Progress);

        sokoban.Node.Active = false;
        game.Tap(Headless.Aim(Cell(game, 1, 1).Node));
        sokoban.Node.Active = true;
        game.Run(1);
        Assert.Empty(steps.Progress);

        Walk(game, sokoban, 1, 1);
        // One tap gives one recorded step. A root that listened twice after being enabled again
        // would not.
        Assert.Single(steps.Progress);
        game.WinLevel();
    }

    /// <summary>
    /// Opens a patio level and returns once its grid is built. The caller disposes the driver.
    /// </summary>
    static GameDriver Started(int level, out Sokoban sokoban)
    {
        var game = new GameDriver();
        game.StartLevel(Patio, level);
        sokoban = game.WaitFor<Sokoban>();
        if (level == 1)
            game.Tap(game.WaitFor<Hint>().PlayButton);
        // A lambda cannot capture an out parameter, so the wait needs this local copy.
        var started = sokoban;
        game.Until(() => started.Grid.IsBuilt);
        return game;
    }

    static Tile Cell(GameDriver game, int x, int y) => game.WaitFor<Tile>(tile => tile.Location == new Vec2(x, y));

    /// <summary>
    /// Arriving is not enough: the unicorn must be able to move and a path must be computable, or
    /// the next tap could be ignored.
    /// </summary>
    static void Walk(GameDriver game, Sokoban sokoban, int x, int y)
    {
        game.Tap(Headless.Aim(Cell(game, x, y).Node));
        game.Until(() => sokoban.Unicorn.CanMove && sokoban.Pathfinding.CanCalculatePath && sokoban.Unicorn.CurrentTile == Cell(game, x, y));
    }

    /// <summary>
    /// Taps the cell of a lamp, with the unicorn already beside it on the side away from the goal.
    /// The wait is for one more recorded step, since the tapped cell alone does not tell whether
    /// the push was made.
    /// </summary>
    static void Push(GameDriver game, Sokoban sokoban, int x, int y)
    {
        var before = Scenes.Find<RecordSteps>()!.Progress.Count;
        game.Tap(Headless.Aim(Cell(game, x, y).Node));
        game.Until(() => Scenes.Find<RecordSteps>()!.Progress.Count == before + 1 && sokoban.Unicorn.CanMove);
    }

    static PushBoard Board(SokobanLevel level)
    {
        var pieces = level.Pieces.ToList();
        HashSet<(int, int)> Of(Piece kind) => [.. pieces.Where(piece => piece.Piece == kind).Select(piece => (piece.X, piece.Y))];
        // Single throws on a map with no unicorn or with several.
        return new(level.Width, level.Height, Of(Piece.Obstacle), [.. Of(Piece.Flashlight)], Of(Piece.Marker), Of(Piece.Unicorn).Single());
    }
}
