/*
 * Holds one choice of a reverse problem. The generators compare options with Equals to keep the
 * four different, and set IsCorrect afterwards.
 */
namespace Vantolo.PT.Maths;

/// <summary>A pair of operands on offer: 3+4. Whether it is marked as right plays no part in equality.</summary>
public sealed class ReverseArithmeticProblemOption(int operand1, int operand2, ArithmeticOperation operation)
    : IEquatable<ReverseArithmeticProblemOption>
{
    /// <summary>
    /// Both operands count in the hash code, so they must not change while the option is in a hash
    /// set.
    /// </summary>
    public int Operand1 { get; set; } = operand1;
    public int Operand2 { get; set; } = operand2;
    public ArithmeticOperation Operation => operation;
    public bool IsCorrect { get; set; }

    public int Result => Operation.Apply(Operand1, Operand2);

    /// <summary>
    /// The order counts: 3+4 and 4+3 differ, so both can be on offer.
    /// </summary>
    public bool Equals(ReverseArithmeticProblemOption? other) =>
        other is not null && (Operand1, Operand2, Operation) == (other.Operand1, other.Operand2, other.Operation);

    public override bool Equals(object? obj) => Equals(obj as ReverseArithmeticProblemOption);
    public override int GetHashCode() => HashCode.Combine(Operand1, Operand2, Operation);
    public override string ToString() => $"{Operand1}{Operation.StringSymbol()}{Operand2}";
}
