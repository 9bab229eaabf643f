/*
 * Makes differences by adding up: DrawParts gives the difference and the subtrahend, and
 * ToOperands adds them to get the minuend. A random pair therefore cannot lead below zero.
 */
namespace Vantolo.PT.Maths;

public sealed class SubtractionProblemGenerator : AdditiveProblemGenerator
{
    readonly int[] subtrahendValues;

    public SubtractionProblemGenerator(
        int upperLimit,
        int[]? subtrahendValues = null,
        List<KeyValuePair<int, int>>? priorityProblems = null,
        bool notCrossingTen = false)
        : base(upperLimit, priorityProblems, notCrossingTen)
    {
        this.subtrahendValues = subtrahendValues ?? [];
        CheckNotCrossingTen(ArithmeticOperation.Subtraction, this.subtrahendValues, "SubherentValues");
    }

    public override ArithmeticProblem GenerateProblem()
    {
        var (minuend, subtrahend) = NextPair();
        return new(minuend, subtrahend, ArithmeticOperation.Subtraction, UpperLimit);
    }

    /// <summary>The difference and the subtrahend.</summary>
    protected override (int, int) DrawParts()
    {
        if (subtrahendValues is [])
        {
            // With a limit of 10, a difference of 3 goes with a subtrahend of 3 to 7, so the
            // minuend is 6 to 10.
            var difference = Draw.Between(1, Limit / 2);
            return (difference, Draw.Between(difference, Limit - difference));
        }

        var drilled = subtrahendValues.TakeRandomItem();
        return (Draw.Between(1, Limit - drilled), drilled);
    }

    /// <summary>
    /// Ten is added to the minuend alone: 7 - 4 = 3 becomes 17 - 4 = 13.
    /// </summary>
    protected override KeyValuePair<int, int> ToOperands(int first, int second, bool plusTen) =>
        new(first + second + (plusTen ? 10 : 0), second);
}
