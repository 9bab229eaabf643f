/*
 * Makes pairs of equations, one true and one false. GenerateNewProblem draws two problems from the
 * base generator, writes the first with its real answer and sends the second to
 * GetBrokenProblemAsString, which chooses a way to break it by its operation. Most ways put
 * another answer in place of the right one, while multiplication may change an operand instead.
 * They all end in GetArithmeticProblemWithAnotherAnswerAsString, which only writes down what it is
 * given.
 */
using static Vantolo.PT.Maths.ArithmeticOperation;

namespace Vantolo.PT.Maths;

/// <summary>A true equation and a false one, both written without blanks.</summary>
public sealed record MJProblem(string CorrectArithmeticProblem, string BrokenArithmeticProblem);

/// <summary>Draws two problems that do not look alike, and breaks the second in a way that a child might.</summary>
public sealed class MJProblemGenerator(ArithmeticOperation arithmeticOperation, int optionUpperLimit, int answerUpperLimit)
{
    readonly ProblemGenerator baseGenerator = GetBaseGenerator(arithmeticOperation, optionUpperLimit);

    public MJProblem GenerateNewProblem()
    {
        // Both problems are drawn anew after a rejected pair. The base generator must be able to
        // give two that differ enough, or this never returns.
        var (kept, broken) = Draw.Until(
            () => (baseGenerator.GenerateNewProblem(), baseGenerator.GenerateNewProblem()), pair => !LookAlike(pair.Item1, pair.Item2));
        return new(kept.ToStringFullTight(), GetBrokenProblemAsString(broken));
    }

    /// <summary>
    /// 3+4 is like 5+4, which has the same second number, and like 4+3, which is the same sum
    /// turned round. 3+4 and 3+5 pass as different.
    /// </summary>
    static bool LookAlike(ArithmeticProblem a, ArithmeticProblem b) =>
        a.Operand2 == b.Operand2 || (a.Operand2 == b.Operand1 && (a.Operand1 == b.Operand1 || a.Operand1 == b.Operand2));

    static ProblemGenerator GetBaseGenerator(ArithmeticOperation operation, int upperLimit) =>
        EquationSource.For(operation, upperLimit);

    string GetBrokenProblemAsString(ArithmeticProblem problem) => problem.Operation switch
    {
        Addition or Subtraction => GetBrokenAdditionSubtractionProblemAsString(problem),
        Multiplication => GetBrokenMultiplicationProblemAsString(problem),
        Division => GetBrokenDivisionProblemAsString(problem),
        _ => throw Unsupported.Value(problem.Operation),
    };

    string GetBrokenAdditionSubtractionProblemAsString(ArithmeticProblem problem) =>
        GetArithmeticProblemWithAnotherAnswerAsString(problem, WrongSumOrDifference(problem));

    /// <summary>
    /// With a limit of 10 the wrong answer is drawn from the whole range. Above that, six in ten
    /// are near misses, with each step from -3 to 3 except 0 equally likely, and the rest come from
    /// the whole range.
    /// </summary>
    int WrongSumOrDifference(ArithmeticProblem problem) => problem.OptionUpperLimit == 10
        ? GetRandomIncorrectAnswer(problem, 10)
        : GetRandomProbability() switch
        {
            < 0.1f => AnswerOffBy(problem, -3),
            < 0.2f => AnswerOffBy(problem, 3),
            < 0.3f => AnswerOffBy(problem, -2),
            < 0.4f => AnswerOffBy(problem, 2),
            < 0.5f => AnswerOffBy(problem, -1),
            < 0.6f => AnswerOffBy(problem, 1),
            _ => GetRandomIncorrectAnswer(problem, problem.OptionUpperLimit),
        };

    string GetBrokenMultiplicationProblemAsString(ArithmeticProblem problem)
    {
        // The band is drawn once, before the switch, so that its arms compare the same number and
        // their shares hold: a fifth random answers, a fifth off by 10 or 20, three tenths off by
        // 1 to 5, three tenths with a changed operand.
        var (band, direction) = (GetRandomProbability(), RandomDirection);
        return band switch
        {
            < 0.2f => GetArithmeticProblemWithAnotherAnswerAsString(problem, GetRandomIncorrectAnswer(problem, answerUpperLimit)),
            < 0.4f => GetArithmeticProblemWithAnotherAnswerAsString(
                problem, AnswerOffBy(problem, direction * (GetRandomProbability() > 0.5f ? 10 : 20))),
            < 0.7f => GetArithmeticProblemWithAnotherAnswerAsString(
                problem, AnswerOffBy(problem, direction * Draw.Between(1, 5))),
            _ => GetArithmeticProblemWithOperandChangedBy1AsString(problem),
        };
    }

    string GetBrokenDivisionProblemAsString(ArithmeticProblem problem) =>
        GetArithmeticProblemWithAnotherAnswerAsString(problem, WrongQuotient(problem));

    /// <summary>
    /// An error of 1 is twice as likely as an error of 2. The remaining four tenths are drawn from
    /// 1 to the operand limit.
    /// </summary>
    int WrongQuotient(ArithmeticProblem problem) => GetRandomProbability() switch
    {
        < 0.1f => AnswerOffBy(problem, -2),
        < 0.2f => AnswerOffBy(problem, 2),
        < 0.4f => AnswerOffBy(problem, -1),
        < 0.6f => AnswerOffBy(problem, 1),
        _ => GetRandomIncorrectAnswer(problem, optionUpperLimit),
    };

    /// <summary>
    /// Keeps the answer of the unchanged problem beside the changed operand: 6×7 may become 7×7=42.
    /// An operand at the limit steps back, so with a limit of 10 a 10 becomes 9.
    /// </summary>
    string GetArithmeticProblemWithOperandChangedBy1AsString(ArithmeticProblem problem)
    {
        var (first, second) = GetRandomProbability() > 0.5f
            ? (GetOperandChangedByValue(problem.Operand1, RandomDirection, optionUpperLimit), problem.Operand2)
            : (problem.Operand1, GetOperandChangedByValue(problem.Operand2, RandomDirection, optionUpperLimit));
        return GetArithmeticProblemWithAnotherAnswerAsString(
            new(first, second, problem.Operation, problem.OptionUpperLimit), problem.CorrectAnswer);
    }

    /// <summary>
    /// The sign of the step is a wish, as it turns round at either end. With a limit of 20, an
    /// answer of 19 and a step of 2 give 17, since 21 would be too high.
    /// </summary>
    int AnswerOffBy(ArithmeticProblem problem, int step) =>
        GetOperandChangedByValue(problem.CorrectAnswer, step, answerUpperLimit);

    /// <summary>
    /// Draws anew at each read, so keep the result in a local where one direction must serve twice.
    /// </summary>
    static int RandomDirection => GetRandomProbability() > 0.5f ? 1 : -1;

    /// <summary>Steps the other way where the step would lead below 1 or above the limit.</summary>
    static int GetOperandChangedByValue(int number, int step, int limit) =>
        number + step < 1 || number + step > limit ? number - step : number + step;

    static float GetRandomProbability() => Draw.Fraction;

    // A sum that equals one of its own terms would be too plainly false.
    static int GetRandomIncorrectAnswer(ArithmeticProblem problem, int upperLimit) => Draw.Until(
        () => Draw.Between(1, upperLimit),
        answer => answer != problem.CorrectAnswer
            && (problem.Operation is not (Addition or Subtraction) || (answer != problem.Operand1 && answer != problem.Operand2)));

    /// <summary>
    /// The layout must match ToStringFullTight, which writes the true equation, or the form alone
    /// would give the false one away.
    /// </summary>
    static string GetArithmeticProblemWithAnotherAnswerAsString(ArithmeticProblem problem, int answer) =>
        $"{problem.Operand1}{problem.Operation.StringSymbol()}{problem.Operand2}={answer}";
}
