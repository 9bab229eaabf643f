namespace Vantolo.PT.Maths;

/// <summary>Asks reverse problems. Each stays until all its right answers are found; a wrong tap changes nothing here.</summary>
public sealed class ReverseProblemController : Component
{
    readonly HashSet<ReverseAnswerBase> alreadyAnsweredOptions = [];

    /// <summary>A new problem is on the answers, though it may still be being typed.</summary>
    public event Action<CancellationToken>? OnProblemUpdated;

    /// <summary>Raised within the tap, with whether the answer is right.</summary>
    public event Action<bool, ReverseAnswerBase, CancellationToken>? OnProblemAnswered;

    public required ProblemDisplay ProblemDisplay { get; init; }

    /// <summary>Four: with fewer, every right answer might be left out.</summary>
    public required IReadOnlyList<ReverseAnswerBase> AnswerOptions { get; init; }

    public bool IsCurrentProblemAnswered => AnswerOptions.Where(option => option.IsCorrect).All(alreadyAnsweredOptions.Contains);

    /// <summary>Called once, after the game has subscribed.</summary>
    public void StartGame(MathTask mathTask, MathSection mathSection, int levelId, CancellationToken cancellationToken)
    {
        var generator = LevelProblemsController.GetReverseProblemGenerator(mathSection, mathTask, levelId);
        foreach (var option in AnswerOptions)
            option.OnClick += tapped => CheckAnswer(tapped, generator, cancellationToken).Forget();
        UpdateCurrentProblem(generator, cancellationToken);
    }

    void UpdateCurrentProblem(IReverseProblemGenerator generator, CancellationToken token)
    {
        alreadyAnsweredOptions.Clear();
        var problem = generator.GenerateNewProblem();
        ProblemDisplay.DisplayProblem($"{problem}", token).Forget();
        foreach (var (answer, option) in AnswerOptions.Zip(problem.Options.Shuffle()))
        {
            answer.SetAnswerOption($"{option}");
            (answer.Result, answer.IsCorrect) = (option.Result, option.IsCorrect);
        }
        OnProblemUpdated?.Invoke(token);
    }

    async Task CheckAnswer(ReverseAnswerBase tapped, IReverseProblemGenerator generator, CancellationToken token)
    {
        var isCorrect = tapped.IsCorrect;
        OnProblemAnswered?.Invoke(isCorrect, tapped, token);
        AnswerOptions.ForEach(option => option.SetEnabled(false));
        if (isCorrect)
            alreadyAnsweredOptions.Add(tapped);

        await tapped.OnAnswered(isCorrect, token);
        if (IsCurrentProblemAnswered)
            UpdateCurrentProblem(generator, token);
        AnswerOptions.Except(alreadyAnsweredOptions).ForEach(option => option.SetEnabled(true));
    }
}
