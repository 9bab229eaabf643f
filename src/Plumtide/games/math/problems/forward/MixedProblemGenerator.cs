/*
 * Picks an operation at random for each problem and lets that operation's generator draw it. The
 * inherited history of problems spans the operations, whichever was picked.
 */
namespace Vantolo.PT.Maths;

/// <summary>Now a sum, now a difference.</summary>
public sealed class MixedProblemGenerator(int upperLimit, ArithmeticOperation[] availableOperations)
    : ProblemGenerator(upperLimit)
{
    readonly ArithmeticOperation[] availableOperations = MixedOperations.Check(availableOperations);

    public override ArithmeticProblem GenerateProblem() =>
        MixedOperations.Forward(availableOperations.TakeRandomItem(), UpperLimit).GenerateNewProblem();
}
