/*
 * Draws problems from the generators of the maths games and checks them against arithmetic done
 * separately by Sums. Forward problems show a sum and ask for its result, while reverse problems
 * show a result and ask which sums give it. The broad tests run over Sections and Levels, and the
 * narrower ones pin down single levels, likely mistakes and refusals. Draw and Refuses carry the
 * repeated work. The generators are asked many times in a row because some rules, such as no
 * problem three times running, concern the whole series.
 */
using Vantolo.PT.Maths;
using static Vantolo.PT.Maths.LevelProblemsController;
using static Vantolo.PT.Maths.MathSection;
using static Vantolo.PT.Maths.MathTask;

namespace Plumtide.Tests;

public sealed class GeneratorTests : IDisposable
{
    static readonly int[] Levels = [.. Enumerable.Range(1, 10)];

    /// <summary>
    /// Not read by the tests, but held for its seed. A new instance of the class is built for each
    /// test case, so the draws do not depend on which tests ran before.
    /// </summary>
    readonly Headless engine = new(seed: 7);

    /// <summary>Each section with the signs that it may show and its largest answer.</summary>
    public static TheoryData<MathSection, string, int> Sections => new()
    {
        { AdditionTo10, "+", 10 },
        { AdditionTo20, "+", 20 },
        { SubtractionTo10, "−", 10 },
        { SubtractionTo20, "−", 20 },
        { Multiplication, "×", 100 },
        { Division, "÷", 10 },
        { MixedTo10, "+−", 10 },
        { MixedTo20, "+−", 20 },
    };

    public void Dispose() => engine.Dispose();

    [Theory, MemberData(nameof(Sections))]
    public void Every_forward_problem_is_true_and_has_one_right_option_among_four(MathSection section, string signs, int largest)
    {
        foreach (var (task, level) in from task in new[] { Snowmen, Run, CarsRace } from level in Levels select (task, level))
        {
            var problems = Draw(GetProblemGenerator(section, task, level), 150);
            foreach (var (index, problem) in problems.Index())
            {
                // Worked out from the text that the child sees, so a problem that shows one sum
                // and stores the answer to another fails.
                var answer = Sums.Work($"{problem}");
                Assert.Equal(answer, problem.CorrectAnswer);
                Assert.InRange(answer, 1, largest);
                // MixedTo20 for Snowmen chains two operations, and the other combinations have
                // one.
                Assert.Equal(section == MixedTo20 && task == Snowmen ? 2 : 1, $"{problem}".Count(signs.Contains));
                // The same problem twice in a row is allowed, three times is not. The index check
                // comes first because the first two draws have no two before them.
                Assert.False(index >= 2 && problem == problems[index - 1] && problem == problems[index - 2], $"{problem} thrice");

                var options = problem.GetOptionsGeneratorFor().Generate(problem);
                // Four options, and four different ones after the negatives are dropped, so
                // neither a duplicate nor a negative number can pass.
                Assert.Equal((4, 4), (options.Count, options.Distinct().Count(option => option >= 0)));
                Assert.Contains((int)answer, options);
            }
        }
    }

    [Theory, MemberData(nameof(Sections))]
    public void Every_reverse_problem_marks_just_its_right_options(MathSection section, string signs, int largest)
    {
        // Gathered over all the levels of the section, since a single level need not show each
        // possible count.
        var rightCounts = new HashSet<int>();
        foreach (var generator in Levels.Select(level => GetReverseProblemGenerator(section, Shooting, level)))
        {
            for (var i = 0; i < 300; i++)
            {
                var problem = generator.GenerateNewProblem();
                // With one possible sign the question shows it, as in ? + ? = 7. With two it reads
                // ? = 7, because the options carry different signs.
                Assert.Equal(signs.Length == 1 ? $"? {signs} ? = {problem.Result}" : $"? = {problem.Result}", $"{problem}");
                Assert.InRange(problem.Result, 1, largest);
                Assert.Equal((4, 4), (problem.Options.Length, problem.Options.DistinctBy(option => $"{option}").Count()));
                foreach (var option in problem.Options)
                {
                    var result = Sums.Work($"{option}");
                    Assert.Equal((result, result == problem.Result), (option.Result, option.IsCorrect));
                    // An option may come to 0, although the result asked for is at least 1.
                    Assert.InRange(result, 0, largest);
                    // The text is searched character by character, and one of them must be a sign
                    // of the section.
                    Assert.Contains($"{option}", signs.Contains);
                }
                rightCounts.Add(problem.Options.Count(option => option.IsCorrect));
            }
        }
        // Each of the three counts has to turn up, and no other: a problem without a right option,
        // or with four, fails.
        Assert.Equal([1, 2, 3], rightCounts.Order());
    }

    /// <summary>
    /// The patterns are matched against the text of the problem. At level 1 of AdditionTo20 one
    /// number must end in 1 to 5, so 13 + 8 passes and 8 + 9 does not. At level 1 of
    /// SubtractionTo20 the lookahead bars 11 as the first number, so 12 − 7 passes and 11 − 4 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(AdditionTo10, Snowmen, 3, @"^3 \+|\+ 3$")]
    [InlineData(AdditionTo20, Run, 1, @"^1?[1-5] \+ 1?[1-9]$|^1?[1-9] \+ 1?[1-5]$")]
    [InlineData(AdditionTo20, Run, 10, @"^9 \+|\+ 9$")]
    [InlineData(SubtractionTo10, Snowmen, 2, "− 3$")]
    [InlineData(SubtractionTo10, Run, 2, "− [12]$")]
    [InlineData(SubtractionTo20, Run, 1, @"^(?!11 )\d+ − \d$")]
    [InlineData(SubtractionTo20, Snowmen, 9, "− 1[5-9]$")]
    [InlineData(Multiplication, Run, 7, "^7 ×|× 7$")]
    [InlineData(Division, Snowmen, 3, "÷ 3$")]
    public void A_level_drills_its_own_numbers(MathSection section, MathTask task, int level, string pattern) =>
        Assert.All(Draw(GetProblemGenerator(section, task, level), 100), problem => Assert.Matches(pattern, $"{problem}"));

    [Fact]
    public void Priority_problems_come_once_in_every_play()
    {
        // Chance alone never makes ten at this level.
        for (var play = 0; play < 2; play++)
            Assert.Single(Draw(GetProblemGenerator(AdditionTo10, Snowmen, 5), 60), problem => problem.CorrectAnswer == 10);
    }

    /// <summary>
    /// Six draws in a row from one generator must all differ.
    /// </summary>
    [Fact]
    public void A_level_seldom_repeats_a_problem() =>
        Assert.Distinct(Draw(GetProblemGenerator(Division, Run, 2), 6));

    /// <summary>
    /// The sum 12 + 7 is 19, and 91 has its digits swapped. For 0 × 5 the answer 0 must come with
    /// 5, which adding would give, and with 1.
    /// </summary>
    [Theory]
    [InlineData(12, 7, ArithmeticOperation.Addition, new[] { 19, 91 })]
    [InlineData(0, 5, ArithmeticOperation.Multiplication, new[] { 0, 1, 5 })]
    public void Options_hold_the_likely_slips(int a, int b, ArithmeticOperation operation, int[] expected)
    {
        var problem = new ArithmeticProblem(a, b, operation, 20);
        // The generated options are the superset here, so others may stand beside the expected
        // ones.
        Assert.Subset(problem.GetOptionsGeneratorFor().Generate(problem).ToHashSet(), expected.ToHashSet());
    }

    [Fact]
    public void The_table_checks_section_then_task_then_level()
    {
        // Section, task and level are all unusable in this call, and the message must name the
        // section. The next call mends the section and must name the task.
        Refuses<NotSupportedException>("MathSection 9", () => GetProblemGenerator((MathSection)9, Shooting, 0));
        Refuses<MathTaskNotSupportedException>("MathTask Shooting", () => GetProblemGenerator(Division, Shooting, 0));
        Refuses<LevelNotSupportedException>("Level Id 11", () => GetReverseProblemGenerator(Division, Shooting, 11));
        Refuses<MathTaskNotSupportedException>("MathTask Shooting", () => GetProblemGeneratorOld(AdditionTo10, 16));
        // The mixed sections answer before task and level are looked at, so even level 99 gets a
        // generator.
        Assert.IsType<MixedProblemGenerator>(GetProblemGenerator(MixedTo10, Shooting, 99));
        Assert.IsType<MixedReverseProblemGenerator>(GetReverseProblemGenerator(MixedTo20, Run, 0));
    }

    [Fact]
    public void Settings_that_leave_nothing_to_draw_do_not_hang()
    {
        // Few different products can be made here, so the generator must give way on repeats to
        // deliver three problems.
        Assert.Equal(3, Draw(new MultiplicationProblemGenerator(1), 3).Length);
        Assert.Throws<ArgumentException>(() => new DivisionProblemGenerator(10, [11]));
        Assert.Throws<ArgumentException>(
            () => new ChoiceOptionsAdditionGenerator().Generate(new(1, 1, ArithmeticOperation.Addition, 4)));
    }

    /// <summary>
    /// Throws accepts the exact type only and not a subclass, so the three kinds of refusal cannot
    /// stand in for each other.
    /// </summary>
    static void Refuses<T>(string what, Func<object> lookUp) where T : Exception =>
        Assert.Equal($"{what} is not supported", Assert.Throws<T>(lookUp).Message);

    /// <summary>
    /// One generator makes the whole series, so what it remembers of earlier draws takes effect,
    /// and the array fixes the result so that later reads do not draw again.
    /// </summary>
    static ArithmeticProblem[] Draw(ProblemGenerator generator, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => generator.GenerateNewProblem())];
}
