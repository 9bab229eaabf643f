namespace Vantolo.PT.Maths;

/// <summary>9 + 6 − 4, worked from left to right. Two that begin alike are equal, so a level does not ask both.</summary>
public sealed class ArithmeticProblemTwoOperations(
    int operand1,
    int operand2,
    int operand3,
    ArithmeticOperation firstOperation,
    ArithmeticOperation secondOperation,
    int optionUpperLimit) : ArithmeticProblem(operand1, operand2, firstOperation, optionUpperLimit)
{
    public int Operand3 => operand3;
    public ArithmeticOperation SecondOperation => secondOperation;

    public override int CorrectAnswer => SecondOperation.Apply(base.CorrectAnswer, Operand3);

    public override string ToString() => $"{base.ToString()} {SecondOperation.StringSymbol()} {Operand3}";
}
