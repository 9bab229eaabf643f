namespace Vantolo.PT.Maths;

/// <summary>The race on foot, in which the child picks each answer among four.</summary>
public sealed class RaceGame : RaceGameBase
{
    /// <summary>Whose level table gives the problems.</summary>
    public required MathTask MathTask { get; init; }

    public required ProblemController ProblemController { get; init; }

    protected override void Listen()
    {
        base.Listen();
        Bind(() => ProblemController.OnProblemAnswered += OnProblemAnswered, () => ProblemController.OnProblemAnswered -= OnProblemAnswered);
    }

    protected override void StartProblems(CancellationToken token) =>
        ProblemController.StartGame(MathTask, LevelLoader.Section, LevelLoader.Level, token);

    void OnProblemAnswered(bool isCorrect, AnswerBase _) => OnAnswered(isCorrect);
}
