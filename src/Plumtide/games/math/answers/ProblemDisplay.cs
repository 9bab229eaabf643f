using Vantolo.Plumtide;

namespace Vantolo.PT.Maths;

/// <summary>
/// The line on which a problem is typed and its answer blinks. It is blank in a pause, so that a pause buys no time.
/// </summary>
public sealed class ProblemDisplay : ReactiveBaseComponent
{
    const float TypingSeconds = 0.05f;

    public required Label ProblemText { get; init; }

    /// <summary>In milliseconds.</summary>
    public int ShowAnswerDurationDefault { get; init; } = 1200;

    /// <summary>One step of the blinking, in milliseconds.</summary>
    public int ShowAnswerDelay { get; init; } = 200;

    /// <summary>The whole of the last problem, even while it is being typed.</summary>
    public string ProblemValue { get; private set; } = "";

    public static string WrongTextColor(string value) => $"<color=#DB4C42>{value}</color>";
    public static string CorrectAnswerColor(string value) => $"<color=#73D786>{value}</color>";

    public async Task DisplayProblem(string problemValue, CancellationToken cancellationToken)
    {
        ProblemValue = problemValue;
        for (var length = 1; length <= problemValue.Length; length++)
        {
            ProblemText.Text = problemValue[..length];
            await Wait.Seconds(TypingSeconds, cancellationToken);
        }
    }

    /// <summary>Blinks the answer behind the problem, and leaves it there.</summary>
    public Task DisplayAnswer(
        string problemValue,
        string answerValue,
        bool isCorrect,
        CancellationToken cancellationToken,
        int? durationMilliseconds = null)
    {
        var highlighted = isCorrect ? CorrectAnswerColor(answerValue) : WrongTextColor(answerValue);
        return Blink.Run(
            isLit => DisplayAnswerInstant(problemValue, isLit ? highlighted : answerValue),
            durationMilliseconds ?? ShowAnswerDurationDefault,
            ShowAnswerDelay,
            cancellationToken);
    }

    public void DisplayAnswerInstant(string problemValue, string answerValue) =>
        ProblemText.Text = $"{problemValue} = {answerValue}";

    public void ClearAnswer() => ProblemText.Text = ProblemValue;

    protected override Task OnActivate()
    {
        Game.Instance.RunningState.IsPaused.Subscribe(isPaused => ProblemText.Alpha = isPaused ? 0 : 1).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
