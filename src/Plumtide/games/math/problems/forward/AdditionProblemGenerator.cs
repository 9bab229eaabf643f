/*
 * Makes sums of two numbers. GenerateProblem takes a pair from NextPair in the base class, which
 * relies on DrawParts and ToOperands here unless it uses a priority pair.
 */
namespace Vantolo.PT.Maths;

public sealed class AdditionProblemGenerator : AdditiveProblemGenerator
{
    readonly int[] term1Values;

    public AdditionProblemGenerator(
        int upperLimit,
        int[]? term1Values = null,
        List<KeyValuePair<int, int>>? priorityProblems = null,
        bool notCrossingTen = false)
        : base(upperLimit, priorityProblems, notCrossingTen)
    {
        this.term1Values = term1Values ?? [];
        // A null parameter would count as drilled values here, so the field is checked instead.
        CheckNotCrossingTen(ArithmeticOperation.Addition, this.term1Values, "Term1Values");
    }

    public override ArithmeticProblem GenerateProblem()
    {
        var (first, second) = NextPair();
        return new ArithmeticProblem(first, second, ArithmeticOperation.Addition, UpperLimit).WithRandomSwipedOperands();
    }

    protected override (int, int) DrawParts()
    {
        if (term1Values is [])
        {
            var smaller = Draw.Between(1, Limit / 2);
            return (smaller, Draw.Between(smaller, Limit - smaller));
        }

        var drilled = term1Values.TakeRandomItem();
        return (drilled, Draw.Between(1, Limit - drilled - 1));
    }

    /// <summary>
    /// The ten goes to either operand: 3 and 4 become 13 + 4 or 3 + 14, and the ones still make 7.
    /// </summary>
    protected override KeyValuePair<int, int> ToOperands(int first, int second, bool plusTen) =>
        !plusTen ? new(first, second) : Draw.Fraction > 0.5f ? new(first + 10, second) : new(first, second + 10);
}
