namespace Vantolo.PT.Maths;

/// <summary>Options for quotients: out by one or two.</summary>
public sealed class ChoiceOptionDivisionGenerator : LikelySlipsGenerator
{
    protected override List<int> TypicalSlips(ArithmeticProblem problem)
    {
        var quotient = problem.Operand1 / problem.Operand2;
        return [quotient + 1, quotient - 1, quotient + 2, quotient - 2];
    }
}
