using Vantolo.Plumtide;

namespace Vantolo.PT.Maths;

/// <summary>A race from the warm-up to the report. Its kinds differ in how the problems are answered.</summary>
public abstract class RaceGameBase : ReactiveBaseComponent
{
    int correctAnswers;
    int wrongAnswers;

    public required RacePlayerController Player { get; init; }
    public required RaceCharacterController Enemy { get; init; }
    public required MathRaceReferee Referee { get; init; }
    public required MathLevelLoader LevelLoader { get; init; }
    public required MathRaceParameters RaceParameters { get; init; }

    /// <summary>Shown only while the race runs.</summary>
    public required Node TaskPanel { get; init; }

    public required AudioSource BgMusic { get; init; }
    public required AudioSource FinishMusic { get; init; }

    protected abstract bool LocksPauseAtEnd { get; }

    public void PrepareToRace(CancellationToken token)
    {
        Referee.StartRace(token).Forget();
        Player.PrepareToRace(token).Forget();
        Enemy.PrepareToRace(token).Forget();
    }

    public void StartRace(CancellationToken token)
    {
        TaskPanel.Active = true;
        StartProblems(token);
        Enemy.StartRace();
        Player.StartRace();
    }

    /// <summary>Starts asking, and passes every verdict on to <see cref="OnAnswered"/>.</summary>
    protected abstract void StartProblems(CancellationToken token);

    protected override Task OnActivate()
    {
        LevelLoader.GetCurrentLevel();
        foreach (var racer in (RaceCharacterController[])[Player, Enemy])
        {
            racer.SetRaceFinish(RaceParameters.RaceDistance);
            var other = racer == Player ? Enemy : Player;
            racer.FinishRace += () => OnFinishRace(other);
            racer.FinishLevel += OnFinishLevel;
        }
        return Task.CompletedTask;
    }

    protected void OnAnswered(bool isCorrect)
    {
        if (isCorrect)
            correctAnswers++;
        else
            wrongAnswers++;
        Player.OnAnswered(isCorrect);
    }

    void OnFinishRace(RaceCharacterController loser)
    {
        BgMusic.Volume *= 0.5f;
        FinishMusic.Play();
        TaskPanel.Active = false;
        Player.StopRace();
        Enemy.StopRace();

        // A child looks for both racers at the finish, however far behind the other one was.
        loser.ComeIn(behind: Camera.Main.View.Width / 2);
    }

    void OnFinishLevel(bool isPlayerWin, CancellationToken token)
    {
        if (LocksPauseAtEnd)
            Game.Instance.TaskManager.OnTaskCompleted();
        LevelLoader.Report(isPlayerWin, token, (correctAnswers, wrongAnswers));
    }
}
