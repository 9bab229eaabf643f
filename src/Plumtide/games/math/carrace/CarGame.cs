/*
 * Connects the typed problems to the race: answers reach the inherited OnAnswered handler, and
 * StartProblems starts the controller with the loaded section and level.
 */
namespace Vantolo.PT.Maths;

/// <summary>The race in cars, in which the child types each answer.</summary>
public sealed class CarGame : RaceGameBase
{
    public const MathTask CarsRaceMathTask = MathTask.CarsRace;

    public required ManualInputProblemController ProblemController { get; init; }

    protected override void Listen()
    {
        base.Listen();
        Bind(() => ProblemController.OnProblemAnswered += OnAnswered, () => ProblemController.OnProblemAnswered -= OnAnswered);
        // A verdict may still be pending when the player finishes, so the finish cancels it.
        Bind(() => Player.FinishRace += ProblemController.CancelPendingVerdict, () => Player.FinishRace -= ProblemController.CancelPendingVerdict);
    }

    protected override void StartProblems(CancellationToken token) =>
        ProblemController.StartGame(CarsRaceMathTask, LevelLoader.Section, LevelLoader.Level, token);
}
