namespace Vantolo.PT.Maths;

/// <summary>The race in cars, in which the child types each answer.</summary>
public sealed class CarGame : RaceGameBase
{
    public const MathTask CarsRaceMathTask = MathTask.CarsRace;

    public required ManualInputProblemController ProblemController { get; init; }

    protected override bool LocksPauseAtEnd => false;

    protected override void StartProblems(CancellationToken token)
    {
        ProblemController.OnProblemAnswered += OnAnswered;
        Player.FinishRace += ProblemController.CancelPendingVerdict;
        ProblemController.StartGame(CarsRaceMathTask, LevelLoader.Section, LevelLoader.Level, token);
    }
}
