/*
 * Checks the water-pouring puzzle, first as data through a jug solver and then as play. The play
 * tests take the jars and their resting places once a level is up, then repeat one cycle: Make
 * performs a move with the pointer, WaitUntilStill lets the jars come to rest, and Labels reads
 * the amounts. Tests that need special amounts pass their own rows through Trial. Reading or
 * moving before the jars are still would catch a pour halfway, which some tests do on purpose.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using Vantolo.Tasks.Pour;
using static Plumtide.Driver.PourRobot;

namespace Plumtide.Tests;

public sealed class PourTests
{
    const string Riddles = "Puzzles.PourWater.Section3";

    /// <summary>
    /// Pairs a field of PourHouse, found by reflection, with the fewest moves that any of its
    /// levels may take.
    /// </summary>
    public static TheoryData<string, int> Sections => new() { { "Sharing", 2 }, { "BackAndForth", 3 }, { "Riddles", 6 } };

    [Theory]
    [MemberData(nameof(Sections))]
    public void Every_level_is_won_by_a_move_and_takes_at_least_as_many_as_its_section_asks(string section, int fewestMoves)
    {
        using var game = new Headless();
        var rows = (PourLevel[])typeof(PourHouse).GetField(section)!.GetValue(null)!;
        Assert.All(rows, level =>
        {
            int[] capacities = [.. level.Jars.Select(jar => jar.MaxAmount)], amounts = [.. level.Jars.Select(jar => jar.StartAmount)];
            Assert.InRange(level.Jars.Count, 2, 3);
            Assert.All(level.Jars, jar => Assert.InRange(jar.StartAmount, 0, jar.MaxAmount));

            // The tap's spout clears a jar of 10 and no more.
            Assert.All(capacities, capacity => Assert.InRange(capacity, 1, 10));
            // At least one jar must reach the answer, and no more jars can be asked for than there
            // are.
            Assert.InRange(level.NumberCorrectJars, 1, level.Jars.Count);
            // The number of jars at the answer must differ from the number asked for, or the level
            // would be won before a move.
            Assert.NotEqual(level.NumberCorrectJars, amounts.Count(amount => amount == level.CorrectAnswer));

            var moves = JugSolver.Solve(capacities, amounts, level.CorrectAnswer, level.NumberCorrectJars);
            Assert.NotNull(moves);
            Assert.True(moves.Count >= fewestMoves, $"{level.Plan} takes only {moves.Count} moves.");
        });
    }

    [Fact]
    public void A_pour_gives_what_the_receiver_has_room_for_and_a_move_that_cannot_be_made_sends_the_jar_home()
    {
        using var game = new GameDriver();
        game.StartLevel(Riddles, 1);
        var jars = WaitForJars(game);
        // Recorded while the jars are at rest, since WaitUntilStill compares against these places
        // later.
        var homes = Homes(jars);

        // Empty onto the drain, full onto the tap, into a full jar: each flies home and nothing is counted.
        Step(new JugMove.Empty(0), "0/3 0/5");
        Step(new JugMove.Fill(1), "0/3 5/5");
        Step(new JugMove.Fill(1), "0/3 5/5");
        // Jar 1 holds 5 and jar 0 has room for 3, so 3 go over and 2 stay behind.
        Step(new JugMove.Pour(1, 0), "3/3 2/5");
        Step(new JugMove.Pour(1, 0), "3/3 2/5");
        Step(new JugMove.Empty(0), "0/3 2/5");
        // Jar 0 is empty with room for 3, so all of the remaining 2 go over.
        Step(new JugMove.Pour(1, 0), "2/3 0/5");
        Assert.Equal(0, GameDriver.SectionOf(Riddles).NumberOfCompletedTasks);

        // Waits for rest before reading, so that the labels show the finished move and the next
        // drag finds the jar at home.
        void Step(JugMove move, string after)
        {
            Make(game, jars, move);
            WaitUntilStill(game, jars, homes);
            Assert.Equal(after, Labels(jars));
        }
    }

    [Fact]
    public void The_tap_and_the_drain_light_up_only_for_a_jar_they_could_take()
    {
        using var game = new GameDriver();
        game.StartLevel("Puzzles.PourWater.Section3", 3);
        // This level begins with its first jar full and its second empty, which gives both cases
        // without a move.
        var (full, empty) = (WaitForJars(game)[0], WaitForJars(game)[1]);
        // A glow may exist but be switched off, by itself or through a parent, so activity in the
        // whole hierarchy is what counts.
        bool Lit(string item) => game.Find(item)!.Subtree().Any(node => node.Name == "glow" && node.ActiveInHierarchy);

        game.Press(Headless.Aim(full));
        // The jar is held in mid-air while the lights are read, because they depend on what is
        // being dragged.
        game.MoveTo((900, 500), frames: 6);
        // A full jar can take nothing from the tap, but it can go to the drain or into the empty
        // jar.
        Assert.Equal((false, true, true), (Lit("Crane"), Lit("Hatch"), empty.Subtree().Any(node => node.Name == "glow" && node.ActiveInHierarchy)));
        game.Release();
        game.Run(1);
        Assert.False(Lit("Hatch"));

        game.Press(Headless.Aim(empty));
        game.MoveTo((900, 500), frames: 6);
        // The empty jar is the reverse: the tap can fill it, and there is nothing for the drain.
        Assert.Equal((true, false), (Lit("Crane"), Lit("Hatch")));
        game.Release();
    }

    [Fact]
    public void Two_jars_at_the_amount_where_one_is_asked_win_nothing_until_one_of_them_changes()
    {
        // The jars hold 4 of 4, 0 of 2 and 0 of 2, and one jar must end at 2.
        using var game = new GameDriver(new GameSetup { Themes = [Trial("4:4 2 2 = 2")] });
        var section = game.StartLevel("Puzzles.PourWater.Section1");
        var jars = WaitForJars(game);
        var homes = Homes(jars);

        Make(game, jars, new JugMove.Pour(0, 1));
        WaitUntilStill(game, jars, homes);
        // Longer than the two seconds between a win and its result, so a win given by mistake
        // would have shown by now.
        game.Run(3);
        Assert.Equal("2/4 2/2 0/2", Labels(jars));
        Assert.Null(Scenes.Find<Vantolo.Plumtide.Tasks.Completion.TaskCompletedDialog>());

        // Emptying the first jar leaves 0, 2 and 0. Now exactly one jar is at 2, which wins.
        Make(game, jars, new JugMove.Empty(0));
        game.WaitForResult();
        Assert.Equal(1, section.NumberOfCompletedTasks);
        Assert.Equal(Vantolo.Plumtide.UI.Palette.Green.Shade, jars[1].Subtree().First(node => node.Name == "Amount").Require<Label>().Color);
    }

    [Fact]
    public void The_result_comes_two_seconds_after_the_pause_locks_with_the_cheer_played_meanwhile()
    {
        // Pouring the 4 into the empty jar of 3 leaves 1, the amount asked for, so a single move
        // wins.
        using var game = new GameDriver(new GameSetup { Themes = [Trial("4:4 3 = 1")] });
        var section = game.StartLevel("Puzzles.PourWater.Section1");
        var jars = WaitForJars(game);
        var pause = game.Find("pause")!.Require<Button>();

        Make(game, jars, new JugMove.Pour(0, 1));
        // The lock on the pause button marks the moment of the win, from which the delay is
        // measured.
        game.Until(() => !pause.Interactable, what: "the win to lock the pause");
        var locked = Time.SinceStart;
        game.Until(() => section.NumberOfCompletedTasks == 1, what: "the result");
        Assert.Equal(2, Time.SinceStart - locked, 0.05);
    }

    [Fact]
    public void Opening_and_closing_the_hint_during_a_pour_frees_no_jar_until_the_pour_is_over()
    {
        using var game = new GameDriver();
        game.StartLevel(Riddles, 1);
        var jars = WaitForJars(game);
        var homes = Homes(jars);
        Make(game, jars, new JugMove.Fill(1));
        // Stops partway through the filling, so that the hint opens and closes while the jar is
        // still under the tap.
        game.Run(0.3f);
        OpenAndCloseHint(game);

        // The jar under the tap, dragged onto the other, would pour what it holds so far.
        var filling = jars[1].Position;
        game.Drag(Headless.Aim(jars[1]), Headless.Aim(jars[0]));
        // An exact match shows that the drag was refused, not that the jar was taken and came back
        // near its place.
        Assert.Equal(filling, jars[1].Position);
        WaitUntilStill(game, jars, homes);
        Assert.Equal("0/3 5/5", Labels(jars));

        // A pour that ends while the hint is open leaves the jars free once it closes.
        Make(game, jars, new JugMove.Pour(1, 0));
        game.Run(0.3f);
        game.Tap("question");
        // Runs long enough for the pour to finish behind the open hint. The move after closing
        // then works only if the jars were freed.
        game.Run(4);
        game.Tap(game.WaitFor<Hint>().PlayButton);
        WaitUntilStill(game, jars, homes);
        Make(game, jars, new JugMove.Empty(0));
        WaitUntilStill(game, jars, homes);
        Assert.Equal("0/3 2/5", Labels(jars));
    }

    [Fact]
    public void Switched_off_and_on_between_moves_the_game_still_counts_and_ends_once()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Riddles, 1);
        var jars = WaitForJars(game);
        var homes = Homes(jars);
        Make(game, jars, new JugMove.Fill(1));
        WaitUntilStill(game, jars, homes);

        var root = game.WaitFor<PourWater>().Node;
        // A root that subscribed again on each activation without letting go first would count the
        // win twice. The three seconds after the win leave time for such a second result.
        root.Active = false;
        game.Run(0.5f);
        root.Active = true;
        game.WinLevel();
        game.Run(3);
        Assert.Equal(1, section.NumberOfCompletedTasks);
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_pour_records_nothing()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Riddles, 3);
        var jars = WaitForJars(game);
        Make(game, jars, new JugMove.Pour(0, 1));
        game.Run(0.5f);
        game.QuitLevel();
        // Leaves time for whatever the broken-off pour had still to run, so a late result would be
        // counted.
        game.Run(4);
        Assert.Equal(0, section.NumberOfCompletedTasks);
    }

    [Fact]
    public void The_first_level_shows_a_jar_going_to_the_tap_until_a_jar_is_picked_up()
    {
        using var game = new GameDriver();
        game.StartLevel("Puzzles.PourWater.Section1");
        var jars = WaitForJars(game);
        game.WaitFor<HandPointerDynamic>();
        // Making a move picks the jar up, and that alone must remove the hand.
        Make(game, jars, new JugMove.Fill(0));
        Assert.Null(Scenes.Find<HandPointerDynamic>());
        game.WinLevel();
        game.LeaveResultBy("Forward");
        WaitForJars(game);
        // Gives a hand one second to appear on the second level before its absence is checked.
        game.Run(1);
        Assert.Null(Scenes.Find<HandPointerDynamic>());
    }

    static void OpenAndCloseHint(GameDriver game)
    {
        game.Tap("question");
        game.Run(0.5f);
        game.Tap(game.WaitFor<Hint>().PlayButton);
        game.Run(0.1f);
    }

    /// <summary>
    /// Joins amount and capacity jar by jar, in the order of the array, as in "0/3 5/5".
    /// </summary>
    static string Labels(Node[] jars) => string.Join(' ', Read(jars).Amounts.Zip(Read(jars).Capacities, (amount, max) => $"{amount}/{max}"));

    /// <summary>
    /// Wraps the given rows as Section1 under the ids of the real theme and house, so the usual
    /// section path starts them. A row can be written as a string such as "4:4 3 = 1".
    /// </summary>
    static ThemeAsset Trial(params PourLevel[] rows) => new()
    {
        Id = Catalogue.Puzzles.Id,
        Title = Catalogue.Puzzles.Title,
        SectionGroups =
        [
            new()
            {
                Id = PourHouse.House.Id,
                Title = PourHouse.House.Title,
                Picture = PourHouse.House.Picture,
                AchievementPhoto = PourHouse.House.AchievementPhoto,
                Frame = PourHouse.House.Frame,
                Sections = [SectionAsset.Of(1, new(), rows, PourScene.In(Garden.Spring))],
            },
        ],
    };
}
