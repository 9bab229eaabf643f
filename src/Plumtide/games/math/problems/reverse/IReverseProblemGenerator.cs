namespace Vantolo.PT.Maths;

public interface IReverseProblemGenerator
{
    /// <summary>A problem with four different options, the right ones first.</summary>
    ReverseArithmeticProblem GenerateNewProblem();

    /// <summary>A pair of operands that gives the result.</summary>
    ReverseArithmeticProblemOption GenerateNewOption(int result);
}
