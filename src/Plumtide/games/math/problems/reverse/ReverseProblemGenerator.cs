using Option = Vantolo.PT.Maths.ReverseArithmeticProblemOption;

namespace Vantolo.PT.Maths;

/// <summary>
/// The frame of a reverse problem with one operation: a result, up to three right options, and wrong ones to make four.
/// </summary>
public abstract class ReverseProblemGenerator(ArithmeticOperation operation) : IReverseProblemGenerator
{
    const int OptionsCount = 4;

    /// <summary>The numbers of the times table, each once.</summary>
    protected static readonly int[] Products =
        [.. Enumerable.Range(1, 10).SelectMany(i => Enumerable.Range(1, 10).Select(j => i * j)).Distinct()];

    public ReverseArithmeticProblem GenerateNewProblem()
    {
        var (wanted, result) = (Draw.Between(1, OptionsCount - 1), DrawResult());
        var right = RightOptions(result, wanted);
        Option[] options = [.. right, .. WrongOptions(result, OptionsCount - right.Count)];
        foreach (var option in options)
            option.IsCorrect = option.Result == result;
        return new(result, options, operation);
    }

    public abstract Option GenerateNewOption(int result);

    protected abstract int DrawResult();

    /// <summary>At least one, and no more than are wanted.</summary>
    protected abstract List<Option> RightOptions(int result, int wanted);

    protected abstract List<Option> WrongOptions(int result, int count);

    protected Option NewOption(int operand1, int operand2) => new(operand1, operand2, operation);

    /// <summary>An option for a result other than the right one.</summary>
    protected Option OtherThan(int result, Func<int> drawResult) =>
        GenerateNewOption(Draw.Until(drawResult, other => other != result));

    /// <summary>Adds options that the list lacks until it holds so many.</summary>
    protected static List<Option> Fill(List<Option> options, int count, Func<Option> draw)
    {
        while (options.Count < count)
            options.Add(Draw.Until(draw, option => !options.Contains(option)));
        return options;
    }

    /// <summary>
    /// Up to so many right options. Three begin with a pair both ways round, to show that the order does not matter.
    /// </summary>
    protected List<Option> MirroredOptions(int result, int count)
    {
        List<Option> options = [];
        for (var i = 0; i < count; i++)
        {
            var option = GenerateNewOption(result);
            if (options.Contains(option))
                continue;

            options.Add(option);
            if (i + 2 < count && option.Operand1 != option.Operand2)
            {
                options.Add(NewOption(option.Operand2, option.Operand1));
                i++;
            }
        }
        return options;
    }

    protected static NotSupportedException UnsupportedLimit(int upperLimit) => new($"UpperLimit {upperLimit} is not supported!");
}
