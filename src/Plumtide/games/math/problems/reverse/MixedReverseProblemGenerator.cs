/*
 * Gets a whole problem from one operation's generator, then gives each right option an even chance
 * of being exchanged for one of the other operation with the same result. Wrong options stay as
 * they are.
 */
using Option = Vantolo.PT.Maths.ReverseArithmeticProblemOption;

namespace Vantolo.PT.Maths;

/// <summary>? = 7: a problem of one operation, with some of its right options exchanged for ones of the other.</summary>
public sealed class MixedReverseProblemGenerator(int upperLimit, ArithmeticOperation[] availableOperations)
    : IReverseProblemGenerator
{
    const int Tries = 2;

    readonly ArithmeticOperation[] availableOperations = MixedOperations.Check(availableOperations);

    public ReverseArithmeticProblem GenerateNewProblem()
    {
        var operation = availableOperations.TakeRandomItem();
        // Single throws unless exactly one entry differs from the one drawn, so the list has to
        // hold two operations.
        var alternative = MixedOperations.Reverse(availableOperations.Single(other => other != operation), upperLimit);
        var problem = MixedOperations.Reverse(operation, upperLimit).GenerateNewProblem();
        var options = problem.Options;
        for (var i = 0; i < options.Length; i++)
        {
            if (Draw.Fraction <= 0.5f || !options[i].IsCorrect)
                continue;

            var candidates = Enumerable.Range(0, Tries).Select(_ => alternative.GenerateNewOption(problem.Result));
            // The candidates are lazy, so the second is drawn only if the first fails. If both
            // fail, the old option stays.
            options[i] = candidates.FirstOrDefault(candidate => IsInRange(candidate) && !options.Contains(candidate), options[i]);
            options[i].IsCorrect = true;
        }
        return new(problem.Result, options, ArithmeticOperation.Mixed);
    }

    public Option GenerateNewOption(int result) => throw new NotImplementedException("A mixed option has no one operation.");

    /// <summary>
    /// With a limit of 10 and a result of 7, 9 - 2 passes and 10 - 3 does not.
    /// </summary>
    bool IsInRange(Option option) =>
        Math.Min(option.Operand1, option.Operand2) >= 1 && Math.Max(option.Operand1, option.Operand2) < upperLimit;
}
