/*
 * Draws the quotient and the divisor and multiplies them, so the dividend needs no check: 7 and 3
 * give 21 ÷ 3.
 */
namespace Vantolo.PT.Maths;

/// <summary>Divisions that come out even. Neither the divisor nor the quotient is above the limit.</summary>
public sealed class DivisionProblemGenerator : ProblemGenerator
{
    readonly int[] divisorValues;

    public DivisionProblemGenerator(int upperLimit, int[]? divisorValues = null) : base(upperLimit)
    {
        this.divisorValues = [.. divisorValues?.Where(divisor => divisor <= upperLimit) ?? []];
        // An emptied list must not pass, since DrilledOrAny reads an empty one as leave to draw
        // any divisor.
        if (divisorValues is [_, ..] && this.divisorValues is [])
            throw new ArgumentException($"Every divisor is above the limit of {upperLimit}.", nameof(divisorValues));
    }

    public override ArithmeticProblem GenerateProblem()
    {
        var (quotient, divisor) = (Draw.Between(1, UpperLimit), DrilledOrAny(divisorValues));
        return new(quotient * divisor, divisor, ArithmeticOperation.Division, UpperLimit);
    }
}
