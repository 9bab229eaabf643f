/*
 * Offers divisions that give a result from 1 to 9. Of the wrong options, one belongs to any other
 * result and the rest to results out by two.
 */
using Option = Vantolo.PT.Maths.ReverseArithmeticProblemOption;

namespace Vantolo.PT.Maths;

public sealed class DivisionReverseProblemGenerator() : ReverseProblemGenerator(ArithmeticOperation.Division)
{
    const int UpperLimit = 10;

    public override Option GenerateNewOption(int result)
    {
        var dividend =
            Array.FindAll(Products, product => product % result == 0 && product / result <= UpperLimit).TakeRandomItem();
        return NewOption(dividend, dividend / result);
    }

    protected override int DrawResult() => Draw.Between(1, UpperLimit - 1);

    protected override List<Option> RightOptions(int result, int wanted) => Fill([], wanted, () => GenerateNewOption(result));

    protected override List<Option> WrongOptions(int result, int count) =>
        Fill([OtherThan(result, DrawResult)], count, () => GenerateNewOption(OutByTwo(result)));

    /// <summary>
    /// 1 and 2 always go up and 9 goes down: a result of 0 would make GenerateNewOption divide by
    /// zero.
    /// </summary>
    static int OutByTwo(int result) => (Draw.Fraction > 0.5f ? result + 2 <= UpperLimit : result <= 2) ? result + 2 : result - 2;
}
