/*
 * Runs one level of snowman bowling as a chain of events. Play sets up the scoreboard, puts the
 * ball in the bowler's hand and starts the problems. Each answer is counted and starts the
 * bowler's animation, whose Throw event sends the ball off; a hit or a miss then brings it back
 * after a delay. The problem controller's update event, not the throw, settles whether the level
 * ends and whether another snowman appears. The two answer counts drive the end and the
 * scoreboard, and tell a late return of the ball whether it still applies.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.PT.Maths;

/// <summary>Every right answer bowls a snowman over, and every wrong one costs a life.</summary>
public sealed class BowlingGame : MiniGame
{
    const float BallAwayAfterMiss = 2;
    const float BallAwayAfterHit = 1.5f;

    int correctAnswers, wrongAnswers;
    /// <summary>
    /// True from the start, so that an update before any answer brings out the first snowman.
    /// </summary>
    bool isCurrentAnswerCorrect = true;

    public int RoundsCount { get; init; } = 5;
    public int LivesCount { get; init; } = 3;

    public required BowlingPlayer Player { get; init; }
    public required BowlingBall Ball { get; init; }
    public required MathLevelLoader LevelLoader { get; init; }
    public required Node TaskPanel { get; init; }
    public required ProblemController ProblemController { get; init; }
    public required ScoreboardIcons Scoreboard { get; init; }
    public required IReadOnlyList<BowlingSnowman> Snowmen { get; init; }
    public required Vec3 SnowmenSpawnPoint43 { get; init; }
    public required Vec3 SnowmenSpawnPoint169 { get; init; }
    public required Vec3 SnowmenSpawnPointWide { get; init; }
    public required AudioSource BgMusic { get; init; }
    public required AudioSource FinishMusic { get; init; }
    public required AudioSource HitSound { get; init; }
    public required RaceCrowd Crowd { get; init; }

    // Compared in double precision, in which a 16:10 screen is just above 1.6.
    Vec3 SpawnPoint => (double)(Screen.Width / Screen.Height) switch
    {
        < 1.6 => SnowmenSpawnPoint43,
        < 1.8 => SnowmenSpawnPoint169,
        _ => SnowmenSpawnPointWide,
    };

    protected override void Listen()
    {
        Bind(() => Player.Throw += OnPlayerThrow, () => Player.Throw -= OnPlayerThrow);
        foreach (var snowman in Snowmen)
            Bind(() => snowman.HitTarget += OnHitTarget, () => snowman.HitTarget -= OnHitTarget);
        Bind(() => ProblemController.OnProblemAnswered += OnProblemAnswered, () => ProblemController.OnProblemAnswered -= OnProblemAnswered);
        Bind(() => ProblemController.OnProblemUpdated += OnProblemUpdated, () => ProblemController.OnProblemUpdated -= OnProblemUpdated);
    }

    protected override Task Play()
    {
        LevelLoader.GetCurrentLevel();
        Scoreboard.SetRoundsCount(RoundsCount);
        Ball.HoldBall();
        TaskPanel.Active = true;
        ProblemController.StartGame(MathTask.Snowmen, LevelLoader.Section, LevelLoader.Level, DestroyToken);
        return Task.CompletedTask;
    }

    void OnProblemAnswered(bool isCorrect, AnswerBase _)
    {
        isCurrentAnswerCorrect = isCorrect;
        if (isCorrect)
            correctAnswers++;
        else
            wrongAnswers++;

        // A quick child answers before the ball is back, and the bowler would throw nothing.
        Ball.HoldBall();
        // Only starts the animation. The ball leaves later, when the bowler raises Throw.
        Player.OnAnswered(isCorrect);
    }

    void OnProblemUpdated(CancellationToken token)
    {
        var isWon = correctAnswers == RoundsCount;
        // With 5 rounds and 3 lives, the fifth right answer wins and the third wrong one loses.
        // The scoreboard is still updated afterwards, so the last star lights or the last life
        // goes.
        if (isWon || wrongAnswers == LivesCount)
            Finish(isWon, token);

        Scoreboard.SetRound(correctAnswers);
        Scoreboard.SetLivesCount(LivesCount - wrongAnswers);
        // After a wrong answer the snowman that was missed still stands, so no other is needed.
        if (isCurrentAnswerCorrect && !isWon)
            SpawnSnowman();
    }

    void Finish(bool isPlayerWin, CancellationToken token)
    {
        BgMusic.Volume *= 0.5f;
        TaskPanel.Active = false;
        if (isPlayerWin)
            FinishMusic.Play();
        End(isPlayerWin, token, additionalInfo: MathLevelLoader.Answers(correctAnswers, wrongAnswers)).Forget();
    }

    void SpawnSnowman()
    {
        var snowman = Snowmen.TakeRandomItem();
        (snowman.Node.Position, snowman.Node.Active) = (SpawnPoint, true);
        snowman.SpawnTarget();
    }

    void OnPlayerThrow() => OnPlayerThrow(DestroyToken).Forget();

    Task OnPlayerThrow(CancellationToken token)
    {
        // A right throw plans no return here, because the snowman's HitTarget does that. A miss
        // raises no such event and has to fetch the ball itself.
        Ball.ThrowBall(isCurrentAnswerCorrect);
        return isCurrentAnswerCorrect ? Task.CompletedTask : FetchBall(BallAwayAfterMiss, token);
    }

    void OnHitTarget() => OnHitTarget(DestroyToken).Forget();

    Task OnHitTarget(CancellationToken token)
    {
        HitSound.Play();
        Crowd.PlaySound();
        return FetchBall(BallAwayAfterHit, token);
    }

    async Task FetchBall(float afterSeconds, CancellationToken token)
    {
        // The sum serves as a stamp of the current throw. If it is 2 here and a third answer comes
        // during the wait, 2 no longer equals 3 and the ball is left alone.
        var answers = correctAnswers + wrongAnswers;
        await Wait.Seconds(afterSeconds, token);

        // After another answer the ball is on its next throw, which must not be cut short.
        if (answers == correctAnswers + wrongAnswers)
            Ball.HoldBall();
    }
}
