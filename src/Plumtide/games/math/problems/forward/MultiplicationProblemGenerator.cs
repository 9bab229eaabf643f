/*
 * Draws two factors until their product has at most three digits: 37 × 27 = 999 passes, 40 × 25 =
 * 1000 is drawn again.
 */
namespace Vantolo.PT.Maths;

public sealed class MultiplicationProblemGenerator(int upperLimit, int[]? term1Values = null) : ProblemGenerator(upperLimit)
{
    public override ArithmeticProblem GenerateProblem() =>
        Draw.Until(AnyProduct, problem => problem.CorrectAnswer < TooBig).WithRandomSwipedOperands();

    ArithmeticProblem AnyProduct() =>
        new(DrilledOrAny(term1Values ?? []), Draw.Between(1, UpperLimit), ArithmeticOperation.Multiplication, UpperLimit);
}
