/*
 * Takes a beginning from a one-operation generator, appends a random third number, and starts over
 * with both until IsInRange accepts the results.
 */
namespace Vantolo.PT.Maths;

/// <summary>Three numbers, such that a child who begins with the last two stays within the limit as well.</summary>
public sealed class TwoOperationsProblemGenerator(int upperLimit, ArithmeticOperation[] availableOperations)
    : ProblemGenerator(upperLimit)
{
    readonly ArithmeticOperation[] availableOperations = MixedOperations.Check(availableOperations);

    public override ArithmeticProblem GenerateProblem()
    {
        var (first, second) = (availableOperations.TakeRandomItem(), availableOperations.TakeRandomItem());
        var beginnings = MixedOperations.Forward(first, UpperLimit);
        while (true)
        {
            var (beginning, third) = (beginnings.GenerateNewProblem(), Draw.Between(1, UpperLimit));
            // 5 + 2 - 4 is rejected although it makes 3: a child who starts with 2 - 4 would get
            // -2.
            if (IsInRange(second.Apply(beginning.CorrectAnswer, third)) && IsInRange(second.Apply(beginning.Operand2, third)))
                return new ArithmeticProblemTwoOperations(
                    beginning.Operand1, beginning.Operand2, third, first, second, UpperLimit);
        }
    }

    /// <summary>
    /// Zero and the limit itself are out: with a limit of 10, the results are 1 to 9.
    /// </summary>
    bool IsInRange(int result) => result >= 1 && result < UpperLimit;
}
