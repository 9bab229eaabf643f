using System.Globalization;

namespace Vantolo.PT.Maths.SceneWired;

/// <summary>Problems for a race that needs no level table: one operation, with both operands up to a limit.</summary>
public sealed class ArithmeticProblemGenerator : Component
{
    Node? rightAnswerOption;

    /// <summary>The largest operand and the largest wrong answer. Below 2 there might be no wrong answer to draw.</summary>
    public required int UpperLimit
    {
        get;
        init
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 2, nameof(UpperLimit));
            field = value;
        }
    }

    public required ArithmeticOperation ArithmeticOperation { get; init; }

    /// <summary>Shows the problem.</summary>
    public required Label AnswerText { get; init; }

    /// <summary>Each has a button and a label, on it or among its children.</summary>
    public required IReadOnlyList<Node> AnswerOptions { get; init; }

    public required RacePlayerController Player { get; init; }

    public ArithmeticProblem? CurrenbtProblem { get; private set; }

    string Sign => ArithmeticOperation switch
    {
        ArithmeticOperation.Addition => "+",
        ArithmeticOperation.Subtraction => "-",
        ArithmeticOperation.Multiplication => "*",
        ArithmeticOperation.Division => "/",
        _ => throw new NotSupportedException(),
    };

    /// <summary>A difference may be negative, and a quotient drops its remainder.</summary>
    public ArithmeticProblem GenerateNewProblem()
    {
        var (a, b) = (DrawNumber(), DrawNumber());
        var answer = ArithmeticOperation switch
        {
            ArithmeticOperation.Addition => a + b,
            ArithmeticOperation.Subtraction => a - b,
            ArithmeticOperation.Multiplication => a * b,
            ArithmeticOperation.Division => a / b,
            _ => throw new NotSupportedException(),
        };
        return new() { Operator1 = a, Operator2 = b, ArithmeticOperation = ArithmeticOperation, Answer = answer };
    }

    public void UpdateCurrentProblem()
    {
        var problem = CurrenbtProblem = GenerateNewProblem();
        AnswerText.Text = $"{problem.Operator1} {Sign} {problem.Operator2} = ?";
        rightAnswerOption = AnswerOptions.TakeRandomItem();
        foreach (var option in AnswerOptions)
        {
            var number = option == rightAnswerOption ? problem.Answer : GetRandomAnswer(problem.Answer);
            option.GetInChildren<Label>()!.Text = number.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void CheckIfRightAnswer(Node answerOption)
    {
        Player.OnAnswered(answerOption == rightAnswerOption);
        UpdateCurrentProblem();
    }

    /// <summary>A wrong answer. Two of them may be the same.</summary>
    public int GetRandomAnswer(int rightAnswer) => Draw.Until(DrawNumber, number => number != rightAnswer);

    protected override void OnStart()
    {
        foreach (var option in AnswerOptions)
            option.GetInChildren<Button>()!.OnClick(() => CheckIfRightAnswer(option));
        UpdateCurrentProblem();
    }

    int DrawNumber() => Rng.Shared.Range(1, UpperLimit + 1);
}
