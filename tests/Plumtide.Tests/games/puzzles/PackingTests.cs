/*
 * Checks the suitcase puzzle twice over: its level tables as plain data, and its play through a
 * simulated pointer. The data test runs the tables through a solver and through the greedy
 * FirstFit. The play tests create a driver, start a level, read the board with Look, or with Board
 * while a hint still covers it, then drag things by screen position and read the scene back.
 * Playing and Theme swap in a one-section catalogue, so that a test can name the exact things it
 * needs.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using Vantolo.Tasks.Packing;
using static Plumtide.Driver.PackingRobot;

namespace Plumtide.Tests;

public sealed class PackingTests
{
    /// <summary>
    /// Theme reuses the ids behind this path, so the same path also starts a level of a test's own
    /// plan.
    /// </summary>
    const string Trial = "Puzzles.Packing.Section1";

    /// <summary>
    /// Each name is a field of PackingHouse, read by reflection, so renaming a field breaks the
    /// test at run time and not at compile time. The flag says whether greedy placing must fail on
    /// all levels of that section; with false it must succeed on all of them.
    /// </summary>
    public static TheoryData<string, bool> Sections => new() { { "Weekend", false }, { "Holiday", true }, { "Journey", true } };

    [Theory]
    [MemberData(nameof(Sections))]
    public void Every_level_fills_its_suitcase_with_the_things_as_they_lie(string section, bool firstFitFails)
    {
        using var game = new Headless();
        var rows = (PackingLevel[])typeof(PackingHouse).GetField(section)!.GetValue(null)!;
        Assert.All(rows, level =>
        {
            Assert.Contains((level.Width, level.Height), new[] { (3, 4), (4, 6) });
            // The size is worked out from the area alone: 12 cells must give 3 by 4, and 24 must
            // give 4 by 6.
            Assert.Equal(new GridPoint(level.Width, level.Height), Packing.DetectSuitcaseSize(level.Width * level.Height));
            Assert.True(level.Pieces.Count >= 3);
            // Equal areas mean that a placement without overlaps leaves no cell empty, so packing
            // all the things and filling the suitcase come to the same.
            Assert.Equal(level.Width * level.Height, level.Pieces.Sum(piece => piece.Kind.Coords.Length));
            Assert.All(level.Pieces, piece => Assert.Contains(piece.Angle, new[] { 0, 90, 180, 270 }));

            // The order of the pieces is kept, because FirstFit places them in that order and its
            // outcome depends on it.
            IReadOnlyList<(int X, int Y)>[] shapes = [.. level.Pieces.Select(piece => piece.Cells.Select(cell => (cell.X, cell.Y)).ToArray())];
            Assert.NotNull(PackingSolver.Solve(level.Width, level.Height, shapes));

            // Where it would be too easy: each thing in turn at the first place that is free.
            Assert.Equal(firstFitFails, !FirstFit(level.Width, level.Height, shapes));
        });
        // The cells of a kind must begin at column 0 and row 0, so that its largest coordinate
        // plus one is its true width or height.
        Assert.All(PieceKind.All, kind => Assert.Equal((0, 0), (kind.Coords.Min(c => c.X), kind.Coords.Min(c => c.Y))));
    }

    /// <summary>
    /// A thing w wide and h high has (W - w + 1) * (H - h + 1) places in an empty suitcase. In 3 by
    /// 4 the shoe's 8 is 2 * 4, so it is 2 wide and 1 high; turned by 90 it is 1 wide and 2 high,
    /// which gives 3 * 3 = 9.
    /// </summary>
    [Theory]
    [InlineData("3x4: shoe", 8)]
    [InlineData("3x4: shoe@90", 9)]
    [InlineData("3x4: sock~", 6)]
    [InlineData("4x6: jeans@90", 10)]
    public void A_thing_works_out_every_place_where_it_fits_as_it_lies(string plan, int places)
    {
        using var game = Playing(plan, "From7To8");
        var item = game.WaitFor<Item>();
        Assert.Equal(places, item.Matches.Count);
        Assert.Equal((0.5f, 0.5f), (item.PercentX, item.PercentY));
    }

    // A hair off a quarter turn, the sine or cosine comes out just inside 1: cut to a whole number, it folds the thing into one cell.
    [Theory]
    [InlineData(89.98f, 9)]
    [InlineData(179.98f, 8)]
    [InlineData(-90.02f, 9)]
    public void A_thing_turned_a_hair_off_a_quarter_turn_covers_the_cells_of_the_quarter_turn(float angle, int places)
    {
        using var game = new GameDriver(new() { Age = "From7To8", Themes = [Theme("3x4: shoe")] });
        // The handler must be in place before StartLevel, since it sets the angle as the scene
        // loads, before the test reads the matches. This is why the driver is built here and not
        // by Playing.
        using var turned = Scenes.Loaded.Subscribe(scene =>
        {
            foreach (var piece in scene.Root.GetAllInChildren<Item>(includeInactive: true))
                piece.Node.Angle = angle;
        });
        game.StartLevel(Trial, 2);
        var item = game.WaitFor<Item>();
        // Proves that the odd angle is still there. Had it been snapped to a quarter turn, the
        // checks below would pass without testing the rounding.
        Assert.NotEqual(0, item.Node.Angle % 90);
        Assert.Equal(places, item.Matches.Count);
        // Cells that fold together become duplicates, so the distinct count would fall below the
        // number of cells of the kind.
        Assert.Equal(PieceKind.All.Single(kind => kind.Name == "shoe").Coords.Length, item.Coords.Distinct().Count());
    }

    [Fact]
    public void A_thing_that_reaches_the_suitcase_in_the_frame_of_its_release_goes_where_it_was_let_go()
    {
        using var game = Playing("3x4: duck", "From7To8");
        var board = Look(game);
        var duck = board.Things[0].Node;
        game.Press(Headless.Aim(duck));
        // Holds the pointer over cell (0, 0) first, so a drop that used this older position would
        // end far from (2, 3).
        game.MoveTo(At(board, 0, 0), frames: 8);
        game.Run(0.1f);

        // The move and the release are both delivered before the one Step, so the game meets them
        // in the same frame.
        game.Deliver(new InputEvent.PointerMoved(At(board, 2, 3)));
        game.Deliver(new InputEvent.PointerUp(At(board, 2, 3)));
        game.Step();
        // The plan has a single thing, so packing it is enough to end the level.
        game.WaitForResult();
        Assert.InRange(Vec2.Distance(board.Centre(2, 3), Sight.Of(duck)!.Area.Center), 0, 3);
    }

    [Fact]
    public void A_place_that_is_taken_or_a_release_half_outside_sends_a_thing_back_and_one_taken_out_is_counted_off()
    {
        using var game = Playing("3x4: scarf scarf scarf", "From7To8");
        var board = Look(game);
        var (first, second) = (board.Things[0].Node, board.Things[1].Node);
        // Taken before any drag, as the position that a refused thing must return to exactly.
        var home = second.Position;
        Put(game, board, board.Things[0], (0, 0));
        game.Run(0.5f);

        Put(game, board, board.Things[1], (0, 0));
        game.Run(0.5f);
        Assert.Equal(home, second.Position);
        // Lets go 0.6 of a cell to the left of the board's origin, which is past the half cell
        // that would still be accepted.
        game.Drag(Headless.Aim(second), board.Origin - (0.6f * board.Cell, 0));
        game.Run(0.5f);
        Assert.Equal(home, second.Position);

        var packing = game.WaitFor<Packing>();
        // Two refused drops of the second scarf must leave the count at the one scarf that is in.
        Assert.Equal(1, packing.CurrentAmount);
        game.Drag(Headless.Aim(first), (300, 500));
        game.Run(0.5f);
        Assert.Equal(0, packing.CurrentAmount);

        // The column that was refused before is free again, but the scarves go back in another
        // order. With two of three packed there must be no dialog yet; the third, in column 2,
        // ends the level.
        Put(game, board, board.Things[1], (1, 0));
        Put(game, board, board.Things[0], (0, 0));
        game.Run(0.5f);
        Assert.Null(Scenes.Find<Vantolo.Plumtide.Tasks.Completion.TaskCompletedDialog>());
        Put(game, board, board.Things[2], (2, 0));
        game.WaitForResult();
        Assert.Equal(1, GameDriver.SectionOf(Trial).NumberOfCompletedTasks);
    }

    [Fact]
    public void Without_prompts_the_first_level_waits_behind_its_start_hint_then_shows_the_hand_and_no_question_button()
    {
        using var game = new GameDriver(new() { Age = "From7To8" });
        game.StartLevel("Puzzles.Packing.Section1");
        game.Run(1);
        // Look would wait for the hint to close, and here the drag has to happen while it is still
        // open.
        var board = Board(game);
        var teddy = board.Things[0].Node;
        var home = teddy.Position;
        game.Drag(Headless.Aim(teddy) + (0, 1), (900, 500));
        Assert.Equal(home, teddy.Position);

        game.Tap(game.WaitFor<Hint>().PlayButton);
        game.WaitFor<HandPointerDynamic>();
        Assert.Null(game.Find("question"));
        game.WinLevel();
    }

    [Fact]
    public void The_youngest_hear_the_intro_then_get_the_question_button_and_a_hand_that_a_picked_up_thing_sends_away()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        // Listening starts before the level does, or the intro would be missed. The list keeps
        // growing as clips play, so the later check sees both entries.
        var said = Overhear.Voices();
        game.StartLevel("Puzzles.Packing.Section1");
        game.WaitFor("question");
        Assert.Equal(["intro"], said);
        game.WaitFor<HandPointerDynamic>();

        var board = Look(game);
        game.Drag(Headless.Aim(board.Things[0].Node), (300, 300));
        Assert.Null(Scenes.Find<HandPointerDynamic>());
        game.Tap("question");
        game.Run(0.5f);
        Assert.Equal(["intro", "tip"], said);
    }

    [Fact]
    public void The_tip_speaks_to_the_ages_with_prompts_even_with_the_voice_switch_off()
    {
        using var game = new GameDriver(new() { Age = "From5To6" });
        var said = Overhear.Voices();
        game.StartLevel("Puzzles.Packing.Section2", 3);
        game.Tap("question");
        game.Run(0.5f);
        Assert.Equal(["tip"], said);
        // The hand belongs to the first level; this is the third.
        Assert.Null(Scenes.Find<HandPointerDynamic>());
    }

    [Fact]
    public void Leaving_with_a_thing_in_the_hand_records_nothing()
    {
        using var game = new GameDriver();
        var section = game.StartLevel("Puzzles.Packing.Section3", 2);
        var board = Look(game);
        game.Press(Headless.Aim(board.Things[0].Node));
        game.MoveTo((900, 600), frames: 5);
        game.Release();
        game.QuitLevel();
        // Gives a late result two seconds to arrive before the count is read.
        game.Run(2);
        Assert.Equal(0, section.NumberOfCompletedTasks);
    }

    /// <summary>
    /// At a height of 1080, four by three is 1440 wide. That width keeps the plain layout, and both
    /// wider ones get the raised suitcase.
    /// </summary>
    [Theory]
    [InlineData(1440, false)]
    [InlineData(1920, true)]
    [InlineData(2560, true)]
    public void A_screen_wider_than_four_by_three_raises_the_suitcase_and_every_level_keeps_its_things_in_view(int width, bool fitted)
    {
        using var game = new GameDriver(new() { ScreenSize = (width, 1080) });
        game.StartLevel("Puzzles.Packing.Section3", 2);
        var suitcase = game.Find("Suitcase")!;
        // The fitted scale works out as 0.9 * 10 / 9 = 1.
        Assert.Equal(fitted ? 0.9f * 10 / 9 : 0.9f, suitcase.Scale, 0.001f);
        Assert.Equal(fitted ? -0.85f : -1.55f, suitcase.Position.Y, 0.001f);

        foreach (var (section, rows) in new[] { (1, PackingHouse.Weekend), (2, PackingHouse.Holiday), (3, PackingHouse.Journey) })
        {
            for (var level = 1; level <= rows.Length; level++)
            {
                game.StartLevel($"Puzzles.Packing.Section{section}", level);
                Assert.All(Look(game).Things, thing => Assert.True(Sight.Sees(thing.Node), $"{section}/{level}: {thing.Node.Name}"));
            }
        }
    }

    static Vec2 At(Board board, int x, int y) => board.Centre(x, y);

    /// <summary>The board without waiting for a start hint to be closed.</summary>
    static Board Board(GameDriver game) => new(default, 1, 0, 0, [.. game.Find("Items")!.Children.Select(node => new Thing(node, [(0, 0)]))]);

    /// <summary>
    /// Starts level 2, because the first level can wait behind a start hint. The caller owns the
    /// driver and must dispose it.
    /// </summary>
    static GameDriver Playing(string plan, string age)
    {
        var game = new GameDriver(new() { Age = age, Themes = [Theme(plan)] });
        game.StartLevel(Trial, 2);
        return game;
    }

    /// <summary>
    /// Puts each shape, in the given order, at the first free corner and never moves it again, so
    /// false means only that this greedy way fails, not that the level has no solution. Corners are
    /// tried down a column before the next: after a 1 by 2 shape at (0, 0), a second one fails at
    /// (0, 1) and lands at (0, 2).
    /// </summary>
    static bool FirstFit(int width, int height, IReadOnlyList<IReadOnlyList<(int X, int Y)>> shapes)
    {
        var used = new bool[width, height];
        foreach (var shape in shapes)
        {
            // Max plus one is the size only because the cells count from 0. A shape one too wide
            // gets an empty range and so no spot; one wider still makes Range throw.
            var (w, h) = (shape.Max(c => c.X) + 1, shape.Max(c => c.Y) + 1);
            // The cast to a nullable pair matters: without it, finding nothing would give (0, 0),
            // which is a real corner.
            var spot = (from x in Enumerable.Range(0, width - w + 1)
                        from y in Enumerable.Range(0, height - h + 1)
                        where shape.All(c => !used[x + c.X, y + c.Y])
                        select ((int X, int Y)?)(x, y)).FirstOrDefault();
            if (spot is not { } corner)
                return false;
            foreach (var (x, y) in shape)
                used[corner.X + x, corner.Y + y] = true;
        }
        return true;
    }

    /// <summary>
    /// Copies the identity of the real theme and house around a single section. The plan is listed
    /// twice so that there is a level 2 for Playing to start.
    /// </summary>
    static ThemeAsset Theme(string plan) => new()
    {
        Id = Catalogue.Puzzles.Id,
        Title = Catalogue.Puzzles.Title,
        SectionGroups =
        [
            new()
            {
                Id = PackingHouse.House.Id,
                Title = PackingHouse.House.Title,
                Picture = PackingHouse.House.Picture,
                AchievementPhoto = PackingHouse.House.AchievementPhoto,
                Frame = PackingHouse.House.Frame,
                Sections = [SectionAsset.Of(1, new(), [plan, plan], PackingScene.In(Bedroom.Morning))],
            },
        ],
    };
}
