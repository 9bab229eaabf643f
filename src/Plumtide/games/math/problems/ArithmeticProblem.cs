/*
 * Holds one question and derives its answer, its text and the generator of its answer options.
 * IsCorrectAnswer and ToStringFullTight both read the virtual CorrectAnswer, so they follow a
 * subclass that works its answer out differently. The upper limit travels with the problem but
 * plays no part in comparisons.
 */
namespace Vantolo.PT.Maths;

/// <summary>Two numbers and a sign. Problems are equal when those three are, whatever their limits.</summary>
public class ArithmeticProblem(int operand1, int operand2, ArithmeticOperation operation, int optionUpperLimit)
    : IEquatable<ArithmeticProblem>
{
    static readonly ChoiceOptionsGenerator defaultChoiceOptionGenerator = new();
    static readonly ChoiceOptionsWithZeroMultiplierGenerator zeroMultipliersChoiceOptionGenerator = new();

    public int Operand1 => operand1;
    public int Operand2 => operand2;
    public ArithmeticOperation Operation => operation;

    /// <summary>The limit of the level that set the problem, which its wrong answers keep below.</summary>
    public int OptionUpperLimit => optionUpperLimit;

    public virtual int CorrectAnswer => Operation.Apply(Operand1, Operand2);

    /// <summary>
    /// Goes through object.Equals, so two nulls are equal, one null is not, and an override of
    /// Equals is respected.
    /// </summary>
    public static bool operator ==(ArithmeticProblem? left, ArithmeticProblem? right) => Equals(left, right);
    public static bool operator !=(ArithmeticProblem? left, ArithmeticProblem? right) => !Equals(left, right);

    public bool IsCorrectAnswer(int answerToCheck) => answerToCheck == CorrectAnswer;

    /// <summary>The problem with its operands exchanged.</summary>
    public ArithmeticProblem SwipeMultipliers() => new(Operand2, Operand1, Operation, OptionUpperLimit);

    /// <summary>
    /// Only fit for operations where order does not matter: 7−5 would turn into 5−7, whose answer
    /// is -2.
    /// </summary>
    public ArithmeticProblem WithRandomSwipedOperands() => RandomExtensions.ExecuteRandom(() => this, SwipeMultipliers);

    /// <summary>
    /// Sums and divisions are taken by the first two arms, so the test for zero is reached by
    /// multiplication: 0×7 gets the generator for zero multipliers.
    /// </summary>
    public virtual IChoiceOptionsGenerator GetOptionsGeneratorFor() => Operation switch
    {
        ArithmeticOperation.Addition or ArithmeticOperation.Subtraction => new ChoiceOptionsAdditionGenerator(),
        ArithmeticOperation.Division => new ChoiceOptionDivisionGenerator(),
        _ when Operand1 != 0 && Operand2 != 0 => defaultChoiceOptionGenerator,
        _ => zeroMultipliersChoiceOptionGenerator,
    };

    public override string ToString() => $"{Operand1} {Operation.StringSymbol()} {Operand2}";

    /// <summary>With its answer and no blanks: 7+5=12.</summary>
    public string ToStringFullTight() => $"{Operand1}{Operation.StringSymbol()}{Operand2}={CorrectAnswer}";

    /// <summary>
    /// Order counts, so 3+4 and 4+3 are different problems.
    /// </summary>
    public virtual bool Equals(ArithmeticProblem? other) =>
        other is not null && (Operand1, Operand2, Operation) == (other.Operand1, other.Operand2, other.Operation);

    public override bool Equals(object? obj) => Equals(obj as ArithmeticProblem);
    /// <summary>
    /// Must use the same three values as Equals. Adding the limit here would give equal problems
    /// different hashes.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Operand1, Operand2, Operation);
}
