namespace Vantolo.PT.Maths;

/// <summary>
/// Asks problem after problem, each with a choice of answers. It never stops: a game ends the asking by hiding it.
/// </summary>
public sealed class ProblemController : ReactiveBaseComponent
{
    /// <summary>A new problem is on the buttons, though it may still be being typed.</summary>
    public event Action<CancellationToken>? OnProblemUpdated;

    /// <summary>Raised within the tap, with whether the answer is right.</summary>
    public event Action<bool, AnswerBase>? OnProblemAnswered;

    public required ProblemDisplay ProblemDisplay { get; init; }

    /// <summary>Four: with fewer, the right answer might be left out.</summary>
    public required IReadOnlyList<AnswerBase> AnswerOptions { get; init; }

    /// <summary>Whether the right answer blinks on the display after each tap.</summary>
    public bool ShowAnswer { get; init; }

    /// <summary>Called once, after the game has subscribed.</summary>
    public void StartGame(MathTask mathTask, MathSection mathSection, int levelId, CancellationToken cancellationToken)
    {
        var generator = LevelProblemsController.GetProblemGenerator(mathSection, mathTask, levelId);
        var problem = generator.GenerateNewProblem();
        foreach (var option in AnswerOptions)
            option.OnClick += tapped => CheckAnswer(tapped).Forget();
        Show(problem, cancellationToken);

        async Task CheckAnswer(AnswerBase tapped)
        {
            await Judge(problem, tapped, cancellationToken);
            Show(problem = generator.GenerateNewProblem(), cancellationToken);
            AnswerOptions.ForEach(option => option.SetEnabled(true));
        }
    }

    void Show(ArithmeticProblem problem, CancellationToken token)
    {
        ProblemDisplay.DisplayProblem($"{problem} =", token).Forget();
        foreach (var (option, value) in AnswerOptions.Zip(problem.GetOptionsGeneratorFor().Generate(problem)))
            option.SetAnswerOption(value);
        OnProblemUpdated?.Invoke(token);
    }

    async Task Judge(ArithmeticProblem problem, AnswerBase tapped, CancellationToken token)
    {
        var isCorrect = problem.IsCorrectAnswer(tapped.Answer);
        OnProblemAnswered?.Invoke(isCorrect, tapped);
        AnswerOptions.ForEach(option => option.SetEnabled(false));
        var flash = tapped.OnAnswered(isCorrect, token);
        if (!ShowAnswer)
        {
            await flash;
            return;
        }

        await Wait.All(flash, ProblemDisplay.DisplayAnswer($"{problem}", $"{problem.CorrectAnswer}", isCorrect, token));
        ProblemDisplay.ClearAnswer();
    }
}
