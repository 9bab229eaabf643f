namespace Vantolo.PT.Maths;

/// <summary>Options for products: the neighbours in the times table.</summary>
public sealed class ChoiceOptionsGenerator : LikelySlipsGenerator
{
    protected override List<int> TypicalSlips(ArithmeticProblem problem)
    {
        var (a, b) = (problem.Operand1, problem.Operand2);
        return [b * (a + 1), b * (a - 1), a * (b - 1), a * (b + 1)];
    }

    protected override int RandomLimit(ArithmeticProblem problem) => 101;
}
