using Oskary.Infrastructure.Extensions;

namespace Vantolo.PT.Maths;

/// <summary>
/// Surrounds the answer with three slips that a child might make: a typical one, a near miss and swapped digits.
/// </summary>
public abstract class LikelySlipsGenerator : IChoiceOptionsGenerator
{
    public virtual IList<int> Generate(ArithmeticProblem problem)
    {
        List<int> options = [GenerateOption1(problem)];
        options.Add(GenerateOption2(problem, options));
        options.Add(GenerateOption3(problem, options));
        options.Add(GenerateOption4(problem, options));
        ListExtensions.Shuffle(options);
        return options;
    }

    /// <summary>The slips that are typical of the operation, whether or not they can be offered.</summary>
    protected abstract List<int> TypicalSlips(ArithmeticProblem problem);

    /// <summary>What random values stay below.</summary>
    protected virtual int RandomLimit(ArithmeticProblem problem) => problem.OptionUpperLimit;

    protected virtual bool Fits(int option, ArithmeticProblem problem) => option >= 0;

    protected virtual int GenerateOption1(ArithmeticProblem problem) => problem.CorrectAnswer;

    protected virtual int GenerateOption2(ArithmeticProblem problem, List<int> taken) =>
        Offer(TypicalSlips(problem).TakeAndRemoveRandomItem, problem, taken);

    protected virtual int GenerateOption3(ArithmeticProblem problem, List<int> taken) =>
        Offer(() => problem.CorrectAnswer - RandomExtensions.RandomMinusFactor * Randomizer.Current.Range(1, 6), problem, taken);

    // The swap is offered even above the limit: reading 19 as 91 is the very slip that it is there to catch.
    protected virtual int GenerateOption4(ArithmeticProblem problem, List<int> taken)
    {
        var answer = problem.CorrectAnswer;
        var swapped = answer.SwapFirstWithLastDigits();
        return answer.IsTwoDigitsNumber() && answer.IsAllDigitsAreUnique() && !taken.Contains(swapped)
            ? swapped
            : RandomValue(problem, taken);
    }

    /// <summary>Throws if the limit leaves no value free.</summary>
    protected int RandomValue(ArithmeticProblem problem, List<int> taken) =>
        RandomExtensions.RangeWithExceptions(1, RandomLimit(problem), taken);

    int Offer(Func<int> draw, ArithmeticProblem problem, List<int> taken) =>
        Draw.Until(draw, option => Fits(option, problem) && !taken.Contains(option));
}
