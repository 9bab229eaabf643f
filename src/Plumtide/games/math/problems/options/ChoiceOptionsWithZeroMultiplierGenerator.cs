using Oskary.Infrastructure.Extensions;

namespace Vantolo.PT.Maths;

/// <summary>Options for a product with a zero, which a child may take for one or for the other factor.</summary>
public sealed class ChoiceOptionsWithZeroMultiplierGenerator : IChoiceOptionsGenerator
{
    public IList<int> Generate(ArithmeticProblem problem)
    {
        HashSet<int> taken = [problem.CorrectAnswer, 1, problem.Operand2 != 0 ? problem.Operand2 : Draw.Between(2, 24)];
        while (taken.Count < 4)
            taken.Add(RandomExtensions.RangeWithExceptions(2, 25, taken));

        List<int> options = [.. taken];
        ListExtensions.Shuffle(options);
        return options;
    }
}
