using static Vantolo.PT.Maths.ArithmeticOperation;

namespace Vantolo.PT.Maths;

/// <summary>A true equation and a false one, both written without blanks.</summary>
public sealed record MJProblem(string CorrectArithmeticProblem, string BrokenArithmeticProblem);

/// <summary>Draws two problems that do not look alike, and breaks the second in a way that a child might.</summary>
public sealed class MJProblemGenerator(ArithmeticOperation arithmeticOperation, int optionUpperLimit, int answerUpperLimit)
{
    readonly ProblemGenerator baseGenerator = EquationSource.For(arithmeticOperation, optionUpperLimit);

    public MJProblem GenerateNewProblem()
    {
        var (kept, broken) = Draw.Until(
            () => (baseGenerator.GenerateNewProblem(), baseGenerator.GenerateNewProblem()), pair => !LookAlike(pair.Item1, pair.Item2));
        return new(kept.ToStringFullTight(), GetBrokenProblemAsString(broken));
    }

    static bool LookAlike(ArithmeticProblem a, ArithmeticProblem b) =>
        a.Operand2 == b.Operand2 || (a.Operand2 == b.Operand1 && (a.Operand1 == b.Operand1 || a.Operand1 == b.Operand2));

    string GetBrokenProblemAsString(ArithmeticProblem problem) => problem.Operation switch
    {
        Addition or Subtraction => WithAnswer(problem, WrongSumOrDifference(problem)),
        Multiplication => BrokenProduct(problem),
        Division => WithAnswer(problem, WrongQuotient(problem)),
        _ => throw Unsupported.Value(problem.Operation),
    };

    int WrongSumOrDifference(ArithmeticProblem problem) => problem.OptionUpperLimit == 10
        ? GetRandomIncorrectAnswer(problem, 10)
        : Draw.Fraction switch
        {
            < 0.1f => AnswerOffBy(problem, -3),
            < 0.2f => AnswerOffBy(problem, 3),
            < 0.3f => AnswerOffBy(problem, -2),
            < 0.4f => AnswerOffBy(problem, 2),
            < 0.5f => AnswerOffBy(problem, -1),
            < 0.6f => AnswerOffBy(problem, 1),
            _ => GetRandomIncorrectAnswer(problem, problem.OptionUpperLimit),
        };

    string BrokenProduct(ArithmeticProblem problem)
    {
        var (band, direction) = (Draw.Fraction, RandomDirection);
        return band switch
        {
            < 0.2f => WithAnswer(problem, GetRandomIncorrectAnswer(problem, answerUpperLimit)),
            < 0.4f => WithAnswer(problem, AnswerOffBy(problem, direction * (Draw.Fraction > 0.5f ? 10 : 20))),
            < 0.7f => WithAnswer(problem, AnswerOffBy(problem, direction * Draw.Between(1, 5))),
            _ => WithOperandOffByOne(problem),
        };
    }

    int WrongQuotient(ArithmeticProblem problem) => Draw.Fraction switch
    {
        < 0.1f => AnswerOffBy(problem, -2),
        < 0.2f => AnswerOffBy(problem, 2),
        < 0.4f => AnswerOffBy(problem, -1),
        < 0.6f => AnswerOffBy(problem, 1),
        _ => GetRandomIncorrectAnswer(problem, optionUpperLimit),
    };

    string WithOperandOffByOne(ArithmeticProblem problem)
    {
        var (first, second) = Draw.Fraction > 0.5f
            ? (Moved(problem.Operand1, RandomDirection, optionUpperLimit), problem.Operand2)
            : (problem.Operand1, Moved(problem.Operand2, RandomDirection, optionUpperLimit));
        return WithAnswer(new(first, second, problem.Operation, problem.OptionUpperLimit), problem.CorrectAnswer);
    }

    int AnswerOffBy(ArithmeticProblem problem, int step) => Moved(problem.CorrectAnswer, step, answerUpperLimit);

    static int RandomDirection => Draw.Fraction > 0.5f ? 1 : -1;

    /// <summary>Steps the other way where the step would lead below 1 or above the limit.</summary>
    static int Moved(int number, int step, int limit) => number + step < 1 || number + step > limit ? number - step : number + step;

    // A sum that equals one of its own terms would be too plainly false.
    static int GetRandomIncorrectAnswer(ArithmeticProblem problem, int upperLimit) => Draw.Until(
        () => Draw.Between(1, upperLimit),
        answer => answer != problem.CorrectAnswer
            && (problem.Operation is not (Addition or Subtraction) || (answer != problem.Operand1 && answer != problem.Operand2)));

    static string WithAnswer(ArithmeticProblem problem, int answer) =>
        $"{problem.Operand1}{problem.Operation.StringSymbol()}{problem.Operand2}={answer}";
}
