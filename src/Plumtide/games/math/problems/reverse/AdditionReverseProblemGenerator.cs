using Option = Vantolo.PT.Maths.ReverseArithmeticProblemOption;

namespace Vantolo.PT.Maths;

public sealed class AdditionReverseProblemGenerator(int upperLimit) : ReverseProblemGenerator(ArithmeticOperation.Addition)
{
    public override Option GenerateNewOption(int result)
    {
        var first = Draw.Between(1, result - 1);
        return NewOption(first, result - first);
    }

    protected override int DrawResult() =>
        Draw.Between(upperLimit switch { 10 => 3, 20 => 7, _ => throw UnsupportedLimit(upperLimit) }, upperLimit - 1);

    protected override List<Option> RightOptions(int result, int wanted) => MirroredOptions(result, Math.Min(wanted, result - 1));

    // Up to twenty, all but the first are near misses: a sum that is far out could be told without working it out.
    protected override List<Option> WrongOptions(int result, int count) => Fill([OtherThan(result, DrawResult)], count, () =>
        OtherThan(result, upperLimit == 10 ? DrawResult : () => Draw.Between(result - 3, Math.Min(result + 3, upperLimit) - 1)));
}
