namespace Vantolo.PT.Maths;

/// <summary>
/// Options for sums and differences: out by ten or by one. Up to ten, any number is as likely a slip as another.
/// </summary>
public sealed class ChoiceOptionsAdditionGenerator : LikelySlipsGenerator
{
    static readonly int[] offsets = [10, -10, 20, -20, 15, -15, 1, -1];
    static readonly int[] offsets1000 = [10, -10, 20, -20, 45, -50, 60, -70];

    protected override List<int> TypicalSlips(ArithmeticProblem problem) =>
        [.. (problem.OptionUpperLimit == 1000 ? offsets1000 : offsets).Select(offset => problem.CorrectAnswer + offset)];

    protected override bool Fits(int option, ArithmeticProblem problem) => option >= 0 && option < problem.OptionUpperLimit;

    protected override int GenerateOption2(ArithmeticProblem problem, List<int> taken) =>
        IsSmall(problem) ? RandomValue(problem, taken) : base.GenerateOption2(problem, taken);

    protected override int GenerateOption3(ArithmeticProblem problem, List<int> taken) =>
        IsSmall(problem) ? RandomValue(problem, taken) : base.GenerateOption3(problem, taken);

    protected override int GenerateOption4(ArithmeticProblem problem, List<int> taken) =>
        IsSmall(problem) ? RandomValue(problem, taken) : base.GenerateOption4(problem, taken);

    static bool IsSmall(ArithmeticProblem problem) => problem.OptionUpperLimit <= 10;
}
