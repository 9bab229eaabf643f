namespace Vantolo.PT.Maths;

/// <summary>A result, and four pairs of operands of which one to three give it: ? + ? = 7.</summary>
public sealed class ReverseArithmeticProblem(
    int result, ReverseArithmeticProblemOption[] options, ArithmeticOperation arithmeticOperation)
{
    public int Result => result;
    public ReverseArithmeticProblemOption[] Options => options;

    public override string ToString() =>
        arithmeticOperation == ArithmeticOperation.Mixed
            ? $"? = {Result}"
            : $"? {arithmeticOperation.StringSymbol()} ? = {Result}";
}
