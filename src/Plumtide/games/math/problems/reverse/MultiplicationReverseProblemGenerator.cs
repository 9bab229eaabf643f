/*
 * Offers products from the times table. Right options split the result into two factors of at most
 * 10. Wrong ones come in pairs with a factor shifted by two, and an odd one left over gets another
 * result.
 */
using Option = Vantolo.PT.Maths.ReverseArithmeticProblemOption;

namespace Vantolo.PT.Maths;

public sealed class MultiplicationReverseProblemGenerator() : ReverseProblemGenerator(ArithmeticOperation.Multiplication)
{
    const int UpperLimit = 10;

    public override Option GenerateNewOption(int result)
    {
        var factor = Factors(result).TakeRandomItem();
        return NewOption(factor, result / factor);
    }

    protected override int DrawResult() => Products.TakeRandomItem();

    /// <summary>
    /// 7 × 7 is the one split of 49 within the table, so a second right option could not be found.
    /// </summary>
    protected override List<Option> RightOptions(int result, int wanted) =>
        MirroredOptions(result, Math.Min(wanted, Factors(result).Length));

    protected override List<Option> WrongOptions(int result, int count) =>
        Fill(Fill([], count / 2 * 2, () => Shifted(GenerateNewOption(result))), count, () => OtherThan(result, DrawResult));

    static int[] Factors(int product) =>
        [.. Enumerable.Range(1, UpperLimit).Where(factor => product % factor == 0 && product / factor <= UpperLimit)];

    /// <summary>A right option with one of its factors out by two.</summary>
    static Option Shifted(Option option)
    {
        if (Draw.Fraction > 0.5f)
            option.Operand1 = Shifted(option.Operand1);
        else
            option.Operand2 = Shifted(option.Operand2);
        return option;
    }

    /// <summary>
    /// 1 always goes up to 3, and 9 and 10 go down. 2 may become 0, which still makes a wrong
    /// product.
    /// </summary>
    static int Shifted(int factor) => (Draw.Fraction > 0.5f ? factor + 2 <= UpperLimit : factor < 2) ? factor + 2 : factor - 2;
}
