/*
 * Checks the obstacle tiles and the maze tables, then plays the labyrinth by touching the screen
 * where a cell is drawn. Data tests lay a level onto loose tile maps with LabyrinthScene.Lay and
 * examine the groups that TileGroup.FindAll makes of them. Played tests go through Play, which
 * starts a level and leaves its cover, and mostly through Walk, which takes one step at a time and
 * waits for the unicorn to arrive. Controller, Player and OnScreen read the running scene anew at
 * each use, so they are valid only while a labyrinth is open.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.UI;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Tasks;

namespace Plumtide.Tests;

public sealed class LabyrinthTests
{
    const string First = "Memory.MemoryLabyrinth.Section1";

    /// <summary>
    /// Looked up at each use, so it follows a change of level. Tests that expect the maze to be
    /// gone ask Scenes.Find themselves, since the result here is taken to be present.
    /// </summary>
    static LabyrinthPlayerController Controller => Scenes.Find<LabyrinthPlayerController>()!;

    /// <summary>
    /// The cell under the unicorn's present position, which during a walk may already be the next
    /// one before its centre is reached.
    /// </summary>
    static Cell Player => Controller.GroundTilemap.WorldToCell(Controller.Node.Position.XY);

    static bool IsPaused => Game.Instance.RunningState.IsPaused.CurrentValue;

    /// <summary>Where on the screen a cell of the maze is.</summary>
    static Vec2 OnScreen(Cell cell) => Camera.Main.WorldToScreen(Controller.GroundTilemap.CellToWorld(cell).WithZ(0));

    /// <summary>
    /// The level opens on a cover, so "start" has to be tapped before the maze takes touches. The
    /// pauses let the cover come up and go away. The section is returned so that a test can read
    /// its count of completed tasks afterwards.
    /// </summary>
    static Section Play(GameDriver game, string section, int level)
    {
        var played = game.StartLevel(section, level);
        game.Run(1);
        game.Tap("start");
        game.Run(0.6f);
        return played;
    }

    /// <summary>
    /// Each step is relative to the cell reached by the one before: (-1, 0), (-1, 0), (0, -1) ends
    /// two cells to the left and one down. A step must lead to a free neighbouring path cell, or
    /// the wait below is never met.
    /// </summary>
    static void Walk(GameDriver game, params (int X, int Y)[] steps)
    {
        foreach (var step in steps)
        {
            var to = Player + step;
            game.Tap(OnScreen(to));
            // Being in the cell is not enough, because control comes back only when the walk is
            // over, and a tap before that would be lost.
            game.Until(() => Player == to && Controller.IsControlEnabled, what: $"the unicorn at {to}");
        }
    }

    /// <summary>
    /// Indexes become numbers from one, so the first row is ("Section1", 1). LevelOf turns such a
    /// pair back into its level.
    /// </summary>
    public static TheoryData<string, int> Levels => [.. new[] { LabyrinthHouse.GardenPath, LabyrinthHouse.HedgeMaze, LabyrinthHouse.GreatMaze }
        .SelectMany((section, index) => section.Select((_, level) => ($"Section{index + 1}", level + 1)))];

    /// <summary>
    /// Takes the numbers from Levels and subtracts one for the index. Any name but the first two
    /// reads from GreatMaze.
    /// </summary>
    static LabyrinthLevel LevelOf(string section, int level) => section switch
    {
        "Section1" => LabyrinthHouse.GardenPath[level - 1],
        "Section2" => LabyrinthHouse.HedgeMaze[level - 1],
        _ => LabyrinthHouse.GreatMaze[level - 1],
    };

    [Fact]
    public void Each_tile_is_one_piece_of_one_obstacle_anchored_at_its_top_left()
    {
        using var game = new GameDriver();
        var pieces = LabyrinthObstacles.All.SelectMany(kind => kind.SplitTiles.Select(piece => (kind, piece))).ToList();
        // Tiles are compared by reference, so one tile object used for two pieces fails here even
        // if the pieces belong to different obstacles.
        Assert.Equal(pieces.Count, pieces.Select(each => each.piece.TileBase).Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.All(pieces, each =>
        {
            // Offsets run right and down from the top left cell: an obstacle of 2 by 2 has X from
            // 0 to 1 and Y from -1 to 0.
            Assert.InRange(each.piece.PositionX, 0, each.kind.DimensionsX - 1);
            Assert.InRange(each.piece.PositionY, -(each.kind.DimensionsY - 1), 0);
        });
        // With the offsets in range, as many different ones as the area has cells means that the
        // rectangle has no hole.
        Assert.All(LabyrinthObstacles.All, kind => Assert.Equal(kind.DimensionsX * kind.DimensionsY,
            kind.SplitTiles.Select(piece => (piece.PositionX, piece.PositionY)).Distinct().Count()));
        // Keeps the checks above from passing on single-cell obstacles alone.
        Assert.Contains(LabyrinthObstacles.All, kind => kind.SplitTiles.Count > 1);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_maze_has_its_obstacles_apart_on_the_path_and_a_free_way_to_the_candy(string section, int number)
    {
        using var game = new GameDriver();
        var level = LevelOf(section, number);
        TileMap ground = new(), decorations = new(), obstacles = new(), candy = new(), fog = new();
        LabyrinthScene.Lay(level, ground, decorations, obstacles, candy, fog);

        var groups = TileGroup.FindAll(ground, obstacles, LabyrinthObstacles.All);
        var grouped = groups.SelectMany(group => group.TilePositions).ToList();
        // A cell counted twice would mean that two groups overlap.
        Assert.Equal(grouped.Count, grouped.Distinct().Count());
        Assert.All(grouped, cell => Assert.NotNull(ground[cell]));
        var placed = level.Cells.Where(cell => obstacles[cell] is not null).ToHashSet();
        Assert.True(placed.SetEquals(grouped), "every obstacle tile belongs to exactly one group, and every group cell holds one");
        // Two obstacles that touch must not melt into one group, nor one fall apart into two.
        Assert.Equal(level.Obstacles.Count(), groups.Count);
        Assert.All(level.Cells.Where(cell => level[cell] == LabyrinthLevel.Rest), cell => Assert.Contains(cell, grouped));
        Assert.NotNull(ground[level.CandyCell]);
        Assert.NotNull(ground[level.StartCell]);
        Assert.DoesNotContain(level.CandyCell, grouped);

        // A search over the path, round every obstacle.
        HashSet<Cell> reached = [level.StartCell];
        Queue<Cell> open = new([level.StartCell]);
        while (open.TryDequeue(out var at))
        {
            foreach (var next in (Cell[])[at + (1, 0), at + (-1, 0), at + (0, 1), at + (0, -1)])
            {
                // The order of the tests matters: Add comes last, so a cell is marked as reached
                // only if it is open path, and it returns false for a cell seen before. Each cell
                // is thus queued at most once and the search ends.
                if (ground[next] is not null && !placed.Contains(next) && reached.Add(next))
                    open.Enqueue(next);
            }
        }
        Assert.Contains(level.CandyCell, reached);
    }

    /// <summary>
    /// The sum runs over all sections, so adding or removing a level fails here, while moving one
    /// between sections does not.
    /// </summary>
    [Fact]
    public void The_house_keeps_the_levels_it_shipped_with() =>
        Assert.Equal(24, LabyrinthHouse.House.Sections.Sum(section => section.NumberOfTasks));

    [Fact]
    public void A_pond_is_found_whole_from_the_first_of_its_cells_met()
    {
        using var game = new GameDriver();
        var level = LabyrinthHouse.GreatMaze[0];
        TileMap ground = new(), decorations = new(), obstacles = new(), candy = new(), fog = new();
        LabyrinthScene.Lay(level, ground, decorations, obstacles, candy, fog);

        var pond = TileGroup.FindAll(ground, obstacles, LabyrinthObstacles.All).Single(group => group.TilePositions.Count == 4);
        var anchor = level.Obstacles.Single(each => each.Kind == LabyrinthObstacles.ByLetter['P']).Anchor;
        // The order is part of the check: the upper row from left to right, then the lower row,
        // beginning at the anchor.
        Assert.Equal([anchor, anchor + (1, 0), anchor + (0, -1), anchor + (1, -1)], pond.TilePositions);
    }

    [Fact]
    public void Only_a_path_cell_next_to_the_unicorn_is_walked_to_and_the_walk_ends_on_its_centre()
    {
        using var game = new GameDriver();
        Play(game, First, 1);
        var start = Player;

        // In turn the unicorn's own cell, one two steps away, a diagonal one, and the neighbours
        // above and to the left, which this level does not let it enter from its start.
        foreach (var refused in (Cell[])[start, start + (2, 0), start + (1, -1), start + (0, 1), start + (-1, 0)])
            game.Tap(OnScreen(refused));
        game.Run(0.5f);
        Assert.Equal(start, Player);
        Assert.True(Controller.IsControlEnabled);

        // A finger held on the next cell walks there once, and then stands on the unicorn's own cell.
        game.Press(OnScreen(start + (1, 0)));
        game.Run(2);
        game.Release();
        Assert.Equal(start + (1, 0), Player);
        // The position must equal the cell's centre exactly; Player alone would accept any point
        // inside the cell.
        Assert.Equal(Controller.GroundTilemap.CellToWorld(start + (1, 0)), Controller.Node.Position.XY);
        // The cell just left is now a neighbour on the path and bears the highlight, while the one
        // stood on has no fog tile at all.
        Assert.Same(Controller.GroundHighlightedTile, Controller.FogOfWarTilemap[start]);
        Assert.Null(Controller.FogOfWarTilemap[start + (1, 0)]);
    }

    [Fact]
    public void A_walk_and_the_fades_of_the_cells_about_it_allocate_only_in_the_frames_where_a_step_begins_or_ends()
    {
        using var game = new GameDriver();
        Play(game, First, 1);
        // One walk before the measuring takes the allocations of first use out of the count, and
        // the second after it lets its fades finish.
        Walk(game, (1, 0));
        game.Run(1);

        var to = Player + (0, -1);
        game.Tap(OnScreen(to));
        List<long> frames = [];
        for (var i = 0; i < 90; i++)
        {
            // Counts the bytes of this thread around a single frame. The difference is worked out
            // before the list adds it, so the list's own growth falls between two measurements and
            // is not counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Engine.Step(Headless.FrameSeconds);
            frames.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(to, Player);
        Assert.True(frames.Count(bytes => bytes > 0) <= 3, $"bytes a frame: {string.Join(' ', frames)}");
    }

    // The largest maze of each section, each with the unicorn starting in its top left corner.
    [Theory]
    [InlineData(1920)]
    [InlineData(1440)]
    [InlineData(2560)]
    public void The_board_fits_the_screen_and_the_unicorn_stands_within_the_board(float width)
    {
        using var game = new GameDriver(new GameSetup { ScreenSize = (width, 1080) });
        foreach (var (section, level) in new[] { (First, 5), ("Memory.MemoryLabyrinth.Section2", 1), ("Memory.MemoryLabyrinth.Section3", 1) })
        {
            Play(game, section, level);
            var board = Scenes.Active.Root.GetAllInChildren<Sprite>().Single(sprite => sprite.Picture?.Name == "lawn").Bounds;
            var unicorn = Controller.AnimatedComponent.Bounds;
            Assert.True(Within(Camera.Main.View, board), $"{section}/{level}: the board {board} reaches out of the view {Camera.Main.View}.");
            Assert.True(Within(board, unicorn), $"{section}/{level}: the unicorn {unicorn} overhangs the board {board}.");
        }

        // Edges may touch: an inner rectangle from 4 with width 6 fits an outer one from 0 with
        // width 10, and one with width 7 does not.
        static bool Within(Rect outer, Rect inner) =>
            inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;
    }

    [Fact]
    public void Once_play_starts_every_cloud_but_the_unicorns_stays_over_the_maze()
    {
        using var game = new GameDriver();
        Play(game, First, 1);
        game.Run(1.5f);

        // Inactive clouds are included because the unicorn's own is switched off by now, and the
        // search for it below must still find it.
        var clouds = Scenes.Active.Root.GetAllInChildren<FogCloud>(includeInactive: true);
        var mine = Controller.GroundTilemap.CellToWorld(Player);
        Assert.All(clouds.Where(cloud => cloud.Node.Position.XY != mine), cloud => Assert.Equal((true, 1f), (cloud.Node.ActiveInHierarchy, cloud.Cloud.Alpha)));
        Assert.False(clouds.Single(cloud => cloud.Node.Position.XY == mine).Node.Active);
        Assert.True(Controller.FogOfWarTilemap.Node.ActiveInHierarchy);
    }

    [Fact]
    public void An_obstacle_is_uncovered_whole_and_loses_with_the_labyrinths_dialog_and_pause_stays_open()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        var section = Play(game, First, 1);
        Walk(game, (1, 0));
        var rock = Player + (1, 0);

        game.Tap(OnScreen(rock));
        // Time enough for the fog to lift off the rock but not for the result, so the pause button
        // is checked in between.
        game.Run(0.8f);
        Assert.Null(Controller.FogOfWarTilemap[rock]);
        Assert.True(game.Find("pause")!.Require<Button>().Interactable);
        game.WaitForResult();
        Assert.NotNull(game.Find(ResultDialogs.LabyrinthFailure));
        Assert.Equal(0, section.NumberOfCompletedTasks);
    }

    [Fact]
    public void Touches_while_paused_never_reach_the_maze()
    {
        using var game = new GameDriver();
        Play(game, First, 1);
        Walk(game, (1, 0));
        var rock = Player + (1, 0);

        game.Tap("pause");
        game.Press(OnScreen(rock));
        game.Run(0.5f);
        // The finger is lifted before the game resumes, so a move afterwards could come only from
        // a touch remembered during the pause.
        game.Release();
        game.Tap("resume");
        game.Run(2);
        Assert.False(Controller.IsOver);
        Assert.NotNull(Controller.FogOfWarTilemap[rock]);
    }

    [Fact]
    public void A_touch_on_a_button_over_the_maze_never_moves_the_unicorn()
    {
        using var game = new GameDriver();
        Play(game, First, 1);
        var start = Player;

        // A button of the screen laid over the cell next to the unicorn takes the touch.
        var button = Scenes.Active.Ui.Spawn(Kit.IconButton(Icons.Play), OnScreen(start + (1, 0)) - Screen.Size / 2);
        // The button covers a cell that the unicorn could walk to, so a touch that passed through
        // it would show as a step.
        game.Tap(button.Node);
        game.Run(1.5f);
        Assert.Equal(start, Player);
    }

    [Fact]
    public void Going_home_while_paused_after_the_candy_records_nothing()
    {
        using var game = new GameDriver();
        var section = Play(game, First, 3);
        Walk(game, (-1, 0), (-1, 0), (0, -1));
        // Tapped directly and not through Walk, because the test has to stop between reaching the
        // candy and the recording of the result.
        game.Tap(OnScreen(Player + (0, -1)));
        game.Run(0.3f);
        Assert.True(Controller.IsOver);

        game.Tap("pause");
        game.Run(3);
        game.Tap("leave");
        // Leaves time for a result still on its way to arrive, which would show as a dialog or a
        // completed task.
        game.Run(4);
        Assert.Null(Scenes.Find<LabyrinthPlayerController>());
        Assert.Null(game.Find(ResultDialogs.LabyrinthSuccess));
        Assert.Equal(0, section.NumberOfCompletedTasks);
    }

    [Fact]
    public void Leaving_in_mid_walk_records_nothing()
    {
        using var game = new GameDriver();
        var section = Play(game, First, 1);
        game.Tap(OnScreen(Player + (1, 0)));
        // A tenth of a second is less than a step takes, so the level is left while the walk is
        // under way.
        game.Run(0.1f);
        game.QuitLevel();
        game.Run(3);
        Assert.Null(Scenes.Find<LabyrinthPlayerController>());
        Assert.Equal(0, section.NumberOfCompletedTasks);
    }
}
