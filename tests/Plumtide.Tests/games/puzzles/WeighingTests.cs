/*
 * Tests the weighing puzzle in two ways: as bare level data, and as a running game driven by taps.
 * The data test turns each level's balances into plain item lists and has the solver in
 * WeighingRobot work out which options must hold, so the stored answer is checked against logic
 * and not against itself. The played tests start a level through GameDriver, read the balances and
 * options back from the screen and then tap. CountAnswers listens to the Weighing found in the
 * scene, so it has to be called after the level starts and before the first tap.
 */
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;
using Vantolo.Tasks.Weighing;
using static Plumtide.Driver.WeighingRobot;

namespace Plumtide.Tests;

public sealed class WeighingTests
{
    const string Heavier = "Puzzles.Weighing.Section1", HowMany = "Puzzles.Weighing.Section2", Chains = "Puzzles.Weighing.Section3";

    static readonly WeighingLevel[] Levels = [.. WeighingHouse.Heavier, .. WeighingHouse.HowMany, .. WeighingHouse.Chains];

    [Fact]
    public void Each_level_has_two_buttons_a_row_one_asked_pan_and_one_answer_that_follows_from_the_balances()
    {
        // The solver sees when the balances leave the answer open: a melon that outweighs an apple may or may not outweigh two.
        Assert.Empty(Entailed([new(["melon"], 1, ["apple"])], new(["?"], 1, ["apple", "apple"]), [["melon"], ["apple"]]));

        Assert.All(Levels, level =>
        {
            Assert.Equal(2 * level.Rows, level.Options.Count);
            Assert.InRange(level.Rows, 1, 2);
            Assert.Single(new[] { level.Question.Left, level.Question.Right }, pan => pan.IsAsked);
            Assert.DoesNotContain(level.Given, balance => balance.Left.IsAsked || balance.Right.IsAsked);

            List<Weighed> given = [.. level.Given.Select(Read)];
            IReadOnlyList<string>[] options = [.. level.Options.Select(option => option.Items)];
            // Entailed gives the indexes of the options that must hold, Refuted those that cannot.
            // Checking both means a wrong option has to contradict the balances; one that is
            // merely unproven would make the level ambiguous and fail here.
            Assert.Equal([level.CorrectAnswer], Entailed(given, Read(level.Question), options));
            Assert.Equal(Enumerable.Range(0, options.Length).Where(option => option != level.CorrectAnswer), Refuted(given, Read(level.Question), options));
        });

        static Weighed Read(Scale balance) => new(balance.Left.Items, balance.Tilt, balance.Right.Items);
    }

    [Theory]
    [InlineData(1440)]
    [InlineData(2560)]
    public void The_deal_puts_two_buttons_in_every_row_side_by_side_and_all_on_the_screen(float width)
    {
        using var game = new GameDriver(new GameSetup { ScreenSize = (width, 1080) });
        HashSet<int> places = [];
        for (var level = 1; level <= 4; level++)
        {
            game.StartLevel(HowMany, level);
            game.Run(0.5f);
            var rows = Scenes.Find<Weighing>()!.AnswerRows;
            Assert.All(rows, row => Assert.Equal(2, row.GetAllInChildren<AnswerButton>().Length));
            Rect[] keys = [.. rows.SelectMany(row => row.GetAllInChildren<AnswerButton>()).Select(button => ((Box)button.Node).WorldRect)];
            Assert.All(keys, key => Assert.True(key.X >= 0 && key.X + key.Width <= width && key.Y >= 0, $"A button reaches {key}."));
            // Each button is compared only with those after it, which covers every pair once and
            // never a button with itself.
            Assert.All(keys.Index(), key => Assert.DoesNotContain(keys.Skip(key.Index + 1), other => other.Overlaps(key.Item)));

            // The place is the index, in the order Options reads them from the screen, of the
            // button whose identifier is the level's correct answer. Levels start at 1 and the
            // array at 0, hence level - 1.
            var right = Options(game).Select(option => option.Button).ToList()
                .IndexOf(Scenes.FindAll<AnswerButton>().Single(button => button.Identifier == WeighingHouse.HowMany[level - 1].CorrectAnswer).Node);
            places.Add(right);
            game.QuitLevel();
        }
        Assert.True(places.Count > 1, "The right answer stood in the same place every time.");
    }

    [Fact]
    public void Only_the_first_of_two_quick_taps_counts_and_a_wrong_one_loses_with_no_second_try()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        var section = game.StartLevel(Chains, 2);
        var (given, question) = Balances(game);
        var options = Options(game);
        // The answer is worked out from what is shown, so Single also fails if the screen leaves
        // two options open or none.
        var right = Entailed(given, question, [.. options.Select(option => option.Items)]).Single();
        var answers = CountAnswers();
        // The next option along, wrapping round, is certain to be wrong: with four options and the
        // right one at 3, this taps 0.
        game.Tap(options[(right + 1) % options.Length].Button);
        game.Tap(options[right].Button);
        game.Run(0.3f);
        Assert.Equal([false], answers);
        // The right button keeps its blue, so the second tap neither counted nor coloured it.
        Assert.Equal(Palette.Blue, options[right].Button.Require<AnswerButton>().Frame.Ramp);

        game.WaitForResult();
        Assert.Equal(0, section.NumberOfCompletedTasks);
        game.LeaveResultBy("Replay");
        game.WinLevel();
    }

    [Fact]
    public void The_question_button_opens_a_hint_and_the_first_level_shows_a_hand_on_an_answer()
    {
        using var game = new GameDriver();
        game.StartLevel(Heavier);
        Assert.NotNull(game.WaitFor<PointingHand>());
        game.Tap("question");
        game.Run(1);
        // With the hint open no answer button can be reached, so a level cannot be answered
        // through it.
        Assert.DoesNotContain(Scenes.FindAll<AnswerButton>(), button => Headless.CanReach(button.Node));
        game.Tap(game.WaitFor<Hint>().PlayButton);
        game.WinLevel();
    }

    [Fact]
    public void The_first_levels_hand_stays_on_the_screen_over_either_answer()
    {
        HashSet<bool> sides = [];
        // The side depends on the seed, so up to eight seeds are tried, stopping as soon as the
        // hand has been seen on both sides.
        for (var seed = 1; seed <= 8 && sides.Count < 2; seed++)
        {
            using var game = new GameDriver(new GameSetup { Seed = seed });
            game.StartLevel(Heavier);
            var hand = game.WaitFor<PointingHand>().Node;
            sides.Add(Headless.Aim(hand).X > Screen.Width / 2 + 400);
            // The hand moves, so its drawn bounds are checked every fifth frame over 90 frames and
            // not just once.
            for (var frame = 0; frame < 90; frame += 5)
            {
                var drawn = Headless.Drawn(hand);
                Assert.True(drawn.X >= 0 && drawn.Max.X <= Screen.Width && drawn.Max.Y <= Screen.Height, $"Seed {seed}: the hand takes {drawn}.");
                game.Step(5);
            }
        }
        Assert.Equal(2, sides.Count);
    }

    static List<bool> CountAnswers()
    {
        List<bool> answers = [];
        // The caller gets the list itself, which goes on filling as answers are judged; false
        // stands for a wrong one.
        Scenes.Find<Weighing>()!.Answered += (_, right) => answers.Add(right);
        return answers;
    }
}
