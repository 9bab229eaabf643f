using System.Globalization;

namespace Vantolo.PT.Maths;

/// <summary>An equation as a row of blocks, in which an empty text is a gap, and the blocks that are offered for the gaps.</summary>
public sealed class BridgesArithmeticProblem(string[] problemText, string[] options)
{
    public string[] ProblemText => problemText;
    public string[] Options => options;

    /// <summary>Whether a full row is a true equation, be it the one that was drawn or another. Respells the row's signs.</summary>
    public bool IsCorrectAnswer(string[] answerArray)
    {
        for (var i = 0; i < answerArray.Length; i++)
        {
            if (NumberOn(answerArray[i]) is null)
                answerArray[i] = answerArray[i].ToConventionalArithmeticOperationSymbol();
        }

        var equals = Array.IndexOf(answerArray, ArithmeticOperationExtensions.EqualitySign);
        return equals >= 0 && ValueOf(answerArray.AsSpan(..equals)) is { } left && left == ValueOf(answerArray.AsSpan(equals + 1));
    }

    internal static int? NumberOn(string block) => int.TryParse(block, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>Null unless numbers and signs take turns, with a number at each end.</summary>
    static double? ValueOf(ReadOnlySpan<string> side)
    {
        // The last of the weakest signs is the one that is applied last.
        var sign = side.LastIndexOfAny("+", "-") is >= 0 and var weak ? weak : side.LastIndexOfAny("*", "/");
        if (sign < 0)
            return side is [var only] ? NumberOn(only) : null;

        var (left, right) = (ValueOf(side[..sign]), ValueOf(side[(sign + 1)..]));
        return side[sign] switch
        {
            "+" => left + right,
            "-" => left - right,
            "*" => left * right,
            _ => right == 0 ? null : left / right,
        };
    }
}
