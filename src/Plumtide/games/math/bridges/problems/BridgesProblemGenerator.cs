/*
 * Turns an arithmetic problem into a row of blocks with gaps, plus the texts offered to fill them.
 * GenerateProblem draws a problem, writes its right side, lets TakeOutOf blank some blocks, and
 * has AddDecoys fill the options up to numberOfOptions. The right side is the result itself or,
 * for seven blocks, can be a second expression of the same value, found by WithSameResult.
 */
using System.Globalization;
using static Vantolo.PT.Maths.ArithmeticOperation;

namespace Vantolo.PT.Maths;

/// <summary>How many blocks an equation has.</summary>
public enum BridgeSize { Five, Seven }

/// <summary>Whether one of the missing blocks is a sign.</summary>
public enum ArithmeticOperationSignRemoveState { NotRemoved, MustBeRemoved }

/// <summary>Writes an ordinary problem as a row of blocks, takes some out, and mixes them with decoys.</summary>
public sealed class BridgesProblemGenerator(
    ArithmeticOperation arithmeticOperation,
    int upperLimit,
    int numberOfMissingBlocks,
    int numberOfOptions,
    BridgeSize bridgeSize,
    ArithmeticOperationSignRemoveState operationSignRemoveState,
    bool isRightSideTheAnswer,
    bool allowEqualProblems)
{
    const int AdjacentSearchRange = 3, AdjacentAttempts = 5, SameResultDraws = 6;

    /// <summary>
    /// Products go beyond the limit of their factors: with an upperLimit of 10 they reach 100, and
    /// decoys near a missing product may do so too.
    /// </summary>
    readonly int optionUpperLimit = arithmeticOperation is Multiplication or Division ? upperLimit * upperLimit : upperLimit;

    readonly ProblemGenerator baseGenerator = arithmeticOperation switch
    {
        Mixed when bridgeSize == BridgeSize.Seven && isRightSideTheAnswer =>
            new TwoOperationsProblemGenerator(upperLimit, MixedOperations.Supported),
        >= Addition and <= Mixed => EquationSource.For(arithmeticOperation, upperLimit),
        _ => throw new ArgumentException($"Invalid parameter: {nameof(arithmeticOperation)}", nameof(arithmeticOperation)),
    };

    public int NumberOfBlocks => bridgeSize == BridgeSize.Seven ? 7 : 5;
    public int NumberOfOptions => numberOfOptions;

    public BridgesArithmeticProblem GenerateProblem()
    {
        // With an upperLimit of 10, a subtraction with result 10 is drawn again, as WithResult
        // would have to start from 11. So is a 9 unless equal problems are allowed, since 10 - 1
        // is its one form.
        var problem = Draw.Until(baseGenerator.GenerateNewProblem, drawn => LeavesRoomAbove(drawn.CorrectAnswer));
        // The spaces decide the blocks: 3 + 4 = 7 gives five texts, 3 + 4 = 9 - 2 gives seven.
        // TakeOutOf then blanks some of them in this same array.
        var blocks = $"{problem} = {RightSideOf(problem)}".Split(' ');
        var options = TakeOutOf(blocks);
        AddDecoys(options);
        return new(blocks, [.. options]);
    }

    // Another subtraction with the same result needs a larger number to start from.
    bool LeavesRoomAbove(int result) => arithmeticOperation switch
    {
        Subtraction => result != upperLimit && (allowEqualProblems || result != upperLimit - 1),
        Mixed => result != upperLimit,
        _ => true,
    };

    string RightSideOf(ArithmeticProblem problem)
    {
        if (!Enum.IsDefined(bridgeSize))
            throw new NotSupportedException($"{Unsupported.Text(bridgeSize)}.");
        if (bridgeSize == BridgeSize.Five || isRightSideTheAnswer)
            return TextOf(problem.CorrectAnswer);

        var twin = WithSameResult(problem, arithmeticOperation);
        return $"{twin.Operand1} {twin.Operation.StringSymbol()} {twin.Operand2}";
    }

    // A few draws only: a result such as 2 has no second way of being written.
    ReverseArithmeticProblemOption WithSameResult(ArithmeticProblem problem, ArithmeticOperation operation)
    {
        for (var draws = 1; ; draws++)
        {
            var twin = operation == Mixed
                ? WithSameResult(problem, MixedOperations.Supported.TakeRandomItem())
                : WithResult(problem.CorrectAnswer, operation);
            var operands = (twin.Operand1, twin.Operand2);
            // 4 + 3 counts as a repeat of 3 + 4. The sixth draw is returned even if it is one, so
            // that the search ends.
            var repeats = twin.Operation == problem.Operation
                && (operands == (problem.Operand1, problem.Operand2) || operands == (problem.Operand2, problem.Operand1));
            if (!repeats || allowEqualProblems || draws == SameResultDraws)
                return twin;
        }
    }

    ReverseArithmeticProblemOption WithResult(int result, ArithmeticOperation operation)
    {
        // Drawn so that second comes out whole. With a limit of 10 and a result of 7, addition may
        // take 3 and leave 4, subtraction 9 and leave 2. For 12, multiplication may take 2, 3, 4
        // or 6, but not 1, which would need a 12. A sum of 0 or 1 takes the result itself and adds
        // 0, as the range from 1 to result - 1 would be empty.
        var first = operation switch
        {
            Addition => result <= 1 ? result : Draw.Between(1, result - 1),
            Subtraction => Draw.Between(result + 1, upperLimit),
            Multiplication => Draw.Until(() => Draw.Between(1, upperLimit), x => result % x == 0 && result / x <= upperLimit),
            Division => result * Draw.Between(1, upperLimit),
            _ => throw Unsupported.Value(operation),
        };
        var second = operation switch
        {
            Addition => result - first,
            Subtraction => first - result,
            Multiplication => result / first,
            _ => first / result,
        };
        return new(first, second, operation);
    }

    List<string> TakeOutOf(string[] blocks)
    {
        List<string> options = [];
        var numbers = numberOfMissingBlocks;
        // The sign counts as one of the missing blocks, so three missing means one sign and two
        // numbers. A second, different sign joins the options, to make the sign a choice too.
        if (operationSignRemoveState == ArithmeticOperationSignRemoveState.MustBeRemoved)
        {
            TakeOut(block => block.IsArithmeticOperationSign());
            var signs = MixedOperations.Supported.Select(operation => operation.StringSymbol());
            options.Add(signs.Except(options).ToArray().TakeRandomItem());
            numbers--;
        }

        for (var i = 0; i < numbers; i++)
            TakeOut(block => BridgesArithmeticProblem.NumberOn(block) is not null);
        return options;

        void TakeOut(Func<string, bool> suits)
        {
            var text = blocks.Where(suits).ToArray().TakeRandomItem();
            // Equal texts are interchangeable, so the first match will do. A blank is no number,
            // so it is not drawn again.
            blocks[Array.IndexOf(blocks, text)] = "";
            options.Add(text);
        }
    }

    // Decoys lie near a missing number, so that they cannot be told by their size, for as long as such numbers are left.
    void AddDecoys(List<string> options)
    {
        int[] missing = [.. options.Select(BridgesArithmeticProblem.NumberOn).OfType<int>()];
        while (options.Count < numberOfOptions)
        {
            var (near, attempts) = (missing.TakeRandomItem(), 0);
            // For a missing 8 in an addition up to 10, the first five tries lie in 5 to 10, later
            // ones in 1 to 10. The count starts anew for each decoy.
            int Next() => ++attempts <= AdjacentAttempts
                ? Draw.Between(Math.Max(near - AdjacentSearchRange, 1), Math.Min(optionUpperLimit, near + AdjacentSearchRange))
                : Draw.Between(1, upperLimit);
            options.Add(Draw.Until(() => TextOf(Next()), text => !options.Contains(text)));
        }
    }

    static string TextOf(int number) => number.ToString(CultureInfo.InvariantCulture);
}
