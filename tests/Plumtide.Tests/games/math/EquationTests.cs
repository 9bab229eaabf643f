/*
 * Draws many problems from the generators and works them out a second time with BridgesRobot and
 * Sums, so a generator is not judged by its own arithmetic. For the bridges it checks shape,
 * range, options and the verdict on each filling that the robot can lay. For the mushrooms it
 * checks that one equation of a pair holds and the other does not. Generators are looked up
 * through LevelProblemsController, whose refusals are tested last. The tests that draw at random
 * fix the seed, which lets a failure be repeated.
 */
using Vantolo.PT.Maths;
using static Vantolo.PT.Maths.MathSection;

namespace Plumtide.Tests;

/// <summary>The generators of the bridges and of the mushroom jump, against the robots' arithmetic.</summary>
public sealed class EquationTests
{
    // One digit for each of the ten levels.
    [Theory]
    [InlineData(AdditionTo10, "+", 10, "5555555555", "1111122222", "4444444444")]
    [InlineData(AdditionTo20, "+", 20, "5555555577", "1122223322", "4444445555")]
    [InlineData(SubtractionTo10, "−", 10, "5555555555", "1111122222", "4444444444")]
    [InlineData(SubtractionTo20, "−", 20, "5555555577", "1122223322", "4444445555")]
    [InlineData(Multiplication, "×", 100, "5555555555", "1112222333", "4444444555")]
    [InlineData(Division, "÷", 100, "5555555577", "1122223322", "4444445566")]
    [InlineData(MixedTo10, "+−", 10, "5555555555", "3333333333", "5555555555")]
    [InlineData(MixedTo20, "+−", 20, "5555777777", "3333333333", "5555666666")]
    public void Every_bridge_has_its_levels_shape_and_can_be_finished_and_every_filling_is_judged_rightly(
        MathSection sums, string signs, int largest, string blocks, string gaps, string options)
    {
        using var game = new Headless(seed: 7);
        for (var level = 1; level <= 10; level++)
        {
            var generator = LevelProblemsController.GetBridgesProblemGenerator(sums, level);
            for (var i = 0; i < 60; i++)
            {
                var problem = generator.GenerateProblem();
                var missing = problem.ProblemText.Count(block => block == "");
                // Three digits are compared as one text. For AdditionTo20 at level 9 they are 725:
                // seven blocks, two of them missing, and five options.
                Assert.Equal(
                    $"{blocks[level - 1]}{gaps[level - 1]}{options[level - 1]}",
                    $"{problem.ProblemText.Length}{missing}{problem.Options.Length}");
                // A block that is a number must lie between 0 and the largest, and one that is not
                // must be found among the equals sign and the signs of the section.
                Assert.All(problem.ProblemText.Concat(problem.Options), block =>
                    Assert.True(int.TryParse(block, out var n) ? n >= 0 && n <= largest : $"={signs}".Contains(block), block));

                // MixedTo10 has a sign missing at each level, MixedTo20 only at levels 1 to 4 and
                // 8 to 10. Both signs are then offered, so two options are signs and one of them
                // is wrong.
                var takesSignOut = sums == MixedTo10 || (sums == MixedTo20 && level is <= 4 or >= 8);
                Assert.Equal(takesSignOut ? 2 : 0, problem.Options.Count(signs.Contains));
                // The options begin with the missing blocks, followed by the wrong sign if a sign
                // is missing. With three gaps and a sign among them, four of five are skipped and
                // one decoy is left. It must differ from the other options, or it could serve as
                // an answer.
                Assert.All(problem.Options.Skip(missing + (takesSignOut ? 1 : 0)), decoy => Assert.Single(problem.Options, decoy));

                string[][] rows = [.. BridgesRobot.Choices(problem.Options, missing).Select(choice => Filled(problem, new(choice)))];
                // At least one filling must make the row true. The next check compares the
                // verdicts on both true and false fillings with the robot's.
                Assert.Contains(rows, BridgesRobot.IsTrue);
                Assert.All(rows, row => Assert.Equal(BridgesRobot.IsTrue(row), problem.IsCorrectAnswer([.. row])));
            }
        }

        // Fills the gaps from left to right, so the queue must hold a block for each of them.
        // Dequeue throws if it runs short.
        static string[] Filled(BridgesArithmeticProblem problem, Queue<string> choice) =>
            [.. problem.ProblemText.Select(block => block == "" ? choice.Dequeue() : block)];
    }

    /// <summary>
    /// The rows cover multiplication before addition, subtraction from left to right, and a
    /// division that leaves a remainder, which is not rounded to make the row true. Division by
    /// zero and rows that are no equation count as false and must not throw.
    /// </summary>
    [Theory]
    [InlineData("12 ÷ 3 = 8 − 4", true)]
    [InlineData("2 + 3 × 4 = 14", true)]
    [InlineData("9 − 4 − 2 = 3", true)]
    [InlineData("7 ÷ 2 = 3", false)]
    [InlineData("0 ÷ 0 = 0 ÷ 0", false)]
    [InlineData("− − 3 = 3", false)]
    [InlineData("+ + + = −", false)]
    public void A_row_is_judged_by_the_rules_of_arithmetic(string row, bool isTrue) =>
        Assert.Equal(isTrue, new BridgesArithmeticProblem([], []).IsCorrectAnswer(row.Split(' ')));

    [Fact]
    public void The_two_sides_of_a_long_bridge_seldom_repeat_each_other()
    {
        using var game = new Headless(seed: 7);
        var generator = new BridgesProblemGenerator(ArithmeticOperation.Subtraction, 20, 0, 0, BridgeSize.Seven, default, false, false);
        // Nothing is drawn yet. The 500 problems are made one by one while Count below goes
        // through them.
        var rows = Enumerable.Range(0, 500).Select(_ => generator.GenerateProblem().ProblemText);
        // In a row of seven blocks such as 9 − 4 = 8 − 3, places 0 and 4 hold the first number of
        // each side. Two matches in 500 are let pass, since the draw is random.
        Assert.InRange(rows.Count(row => row[0] == row[4]), 0, 2);
    }

    [Theory]
    [InlineData(AdditionTo10, 10)]
    [InlineData(AdditionTo20, 20)]
    [InlineData(SubtractionTo10, 10)]
    [InlineData(SubtractionTo20, 20)]
    [InlineData(Multiplication, 100)]
    [InlineData(Division, 10)]
    [InlineData(MixedTo10, 10)]
    [InlineData(MixedTo20, 20)]
    public void Of_every_pair_of_mushrooms_exactly_one_is_true_and_the_other_has_a_likely_answer(MathSection sums, int largest)
    {
        using var game = new Headless(seed: 7);
        var generator = LevelProblemsController.GetMJProblemGenerator(sums);
        for (var i = 0; i < 2000; i++)
        {
            var (kept, broken) = generator.GenerateNewProblem();
            var sides = broken.Split('=');
            Assert.True(Sums.IsTrue(kept), kept);
            // The broken equation must really be false, and its right side must still lie in the
            // range of the section, so that size alone does not give it away.
            Assert.NotEqual(Sums.Work(sides[0]), Sums.Work(sides[1]));
            Assert.InRange(Sums.Work(sides[1]), 1, largest);
        }
    }

    [Fact]
    public void A_level_or_section_that_the_tables_lack_is_refused()
    {
        Assert.Throws<LevelNotSupportedException>(() => LevelProblemsController.GetBridgesProblemGenerator(AdditionTo10, 11));
        Assert.Throws<NotSupportedException>(() => LevelProblemsController.GetBridgesProblemGenerator((MathSection)8, 1));
        Assert.Throws<NotSupportedException>(() => LevelProblemsController.GetMJProblemGenerator((MathSection)8));
        // Level 0 is accepted here, unlike level 11, and offers five options as the numbered
        // levels of this section do.
        Assert.Equal(5, LevelProblemsController.GetBridgesProblemGenerator(MixedTo10, 0).NumberOfOptions);
    }
}
