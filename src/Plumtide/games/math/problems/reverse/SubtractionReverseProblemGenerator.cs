/*
 * Offers differences for one result, with a limit of 10 or 20. An option is made by drawing a
 * minuend above the result and taking the result from it.
 */
using Option = Vantolo.PT.Maths.ReverseArithmeticProblemOption;

namespace Vantolo.PT.Maths;

public sealed class SubtractionReverseProblemGenerator(int upperLimit) : ReverseProblemGenerator(ArithmeticOperation.Subtraction)
{
    (int Lowest, int Highest) Results =>
        upperLimit switch { 10 => (1, 9), 20 => (2, 18), _ => throw UnsupportedLimit(upperLimit) };

    public override Option GenerateNewOption(int result)
    {
        var minuend = Draw.Between(result + 1, upperLimit);
        return NewOption(minuend, minuend - result);
    }

    protected override int DrawResult() => Draw.Between(Results.Lowest, Results.Highest);

    /// <summary>
    /// With a limit of 10, a result of 9 has the one option 10 - 9. Asking Fill for more would
    /// never end.
    /// </summary>
    protected override List<Option> RightOptions(int result, int wanted) =>
        Fill([], Math.Min(wanted, upperLimit - result), () => GenerateNewOption(result));

    protected override List<Option> WrongOptions(int result, int count) =>
        Fill([OtherThan(result, DrawResult)], count, () => OtherThan(result, upperLimit == 10 ? DrawResult : () => Near(result)));

    /// <summary>
    /// With a limit of 20, a result of 18 gives 15 to 18, and OtherThan drops the 18 itself.
    /// </summary>
    int Near(int result) => Draw.Between(Math.Max(result - 3, 0), Math.Min(result + 3, Results.Highest));
}
