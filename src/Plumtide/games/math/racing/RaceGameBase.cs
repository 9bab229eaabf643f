using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.PT.Maths;

/// <summary>A race from the warm-up to the report. Its kinds differ in how the problems are answered.</summary>
public abstract class RaceGameBase : MiniGame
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

    /// <summary>Counts the race in; set by the scene's HUD.</summary>
    public MathCountDown? CountDown { get; set; }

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

    protected override void Listen()
    {
        Bind(() => Player.FinishRace += OnPlayerFinished, () => Player.FinishRace -= OnPlayerFinished);
        Bind(() => Enemy.FinishRace += OnEnemyFinished, () => Enemy.FinishRace -= OnEnemyFinished);
        foreach (var racer in (RaceCharacterController[])[Player, Enemy])
            Bind(() => racer.FinishLevel += OnFinishLevel, () => racer.FinishLevel -= OnFinishLevel);
    }

    protected override Task Play()
    {
        LevelLoader.GetCurrentLevel();
        Player.SetRaceFinish(RaceParameters.RaceDistance);
        Enemy.SetRaceFinish(RaceParameters.RaceDistance);
        return Race(DestroyToken);
    }

    async Task Race(CancellationToken token)
    {
        var countDown = CountDown ?? throw new InvalidOperationException($"{GetType().Name} has no count-down.");

        // After the scene's other starts, which draw from the same random source in the order a replay relies on.
        await Wait.NextFrame(token);
        PrepareToRace(token);
        await countDown.Count(token);
        StartRace(token);
    }

    void OnPlayerFinished() => OnFinishRace(loser: Enemy);
    void OnEnemyFinished() => OnFinishRace(loser: Player);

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

    void OnFinishLevel(bool isPlayerWin, CancellationToken token) =>
        End(isPlayerWin, token, additionalInfo: MathLevelLoader.Answers(correctAnswers, wrongAnswers)).Forget();
}
