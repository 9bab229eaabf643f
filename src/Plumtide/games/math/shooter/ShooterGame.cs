/*
 * Runs the shooting game by events once Play has started the problem controller. A problem update
 * brings in the flyers, an answer aims and starts a shot, and the shot's hit makes the current
 * target explode, which may complete the round. A win is found at the problem update after the
 * last round, a loss at the third wrong answer, and both go through CheckGameState. The rounds,
 * the answer counts and the current target are the state that these handlers share.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.PT.Maths;

/// <summary>Each round is a result and four targets. All that give the result must be hit; a wrong one costs a life.</summary>
public sealed class ShooterGame : MiniGame
{
    public const int Lives = 3;

    /// <summary>
    /// The target of the latest answer, waiting for its star. Null once it has exploded, and a hit
    /// is then ignored.
    /// </summary>
    Target? currentTarget;
    /// <summary>
    /// Counts from 1 and ends one past the last round: with three rounds, the level is won when
    /// this is 4.
    /// </summary>
    int currentRound = 1;
    /// <summary>
    /// Counts answers and not rounds, since a round can need several right ones.
    /// </summary>
    int correctAnswers, wrongAnswers;

    public required ShooterPlayer Player { get; init; }
    public required IReadOnlyList<Flyer> Flyers { get; init; }
    public required MathLevelLoader LevelLoader { get; init; }
    public required MathShooterParameters GameParams { get; init; }
    public required Node TaskPanel { get; init; }
    public required Scoreboard Scoreboard { get; init; }
    public required AudioSource CorrectAnswerSound { get; init; }
    public required AudioSource WrongAnswerSound { get; init; }
    public required AudioSource BgMusic { get; init; }

    /// <summary>The jingle at the end of every round.</summary>
    public required AudioSource FinishMusic { get; init; }

    public required ReverseProblemController ProblemController { get; init; }

    protected override void Listen()
    {
        Bind(() => Player.HitTarget += OnHitTarget, () => Player.HitTarget -= OnHitTarget);
        Bind(() => ProblemController.OnProblemAnswered += OnAnswered, () => ProblemController.OnProblemAnswered -= OnAnswered);
        Bind(() => ProblemController.OnProblemUpdated += OnProblemUpdated, () => ProblemController.OnProblemUpdated -= OnProblemUpdated);
    }

    /// <summary>
    /// Completes at once, as the handlers carry the game from here. The level is fetched first
    /// because StartGame is given its section and number.
    /// </summary>
    protected override Task Play()
    {
        LevelLoader.GetCurrentLevel();
        Scoreboard.SetRoundsCount(GameParams.RoundsCount);
        TaskPanel.Active = true;
        ProblemController.StartGame(MathTask.Shooting, LevelLoader.Section, LevelLoader.Level, DestroyToken);
        return Task.CompletedTask;
    }

    // The burst outlives a root switched off and on: only leaving the level ends it.
    void OnHitTarget() => currentTarget?.OnTarget(DestroyToken);

    void OnProblemUpdated(CancellationToken token)
    {
        if (!CheckGameState(token))
            return;

        // One draw for all four, so a round has flyers of one kind. It relies on every flyer
        // having as many skins as the first.
        var skin = Rng.Shared.Range(0, Flyers[0].Skins.Count);
        Flyers.ForEach(flyer => flyer.Show(skin));
        Scoreboard.SetRound(currentRound);
    }

    void OnAnswered(bool isCorrect, ReverseAnswerBase answerOption, CancellationToken token)
    {
        var target = (Target)answerOption;
        // Targets are used again in later rounds, so old handlers go before a new one is added.
        // Two of them would count one explosion as two rounds.
        target.ClearExplodedEvent();
        if (IsOver)
            return;

        currentTarget = target;
        target.Exploded += TargetExploded;
        // The marker is moved before the shot starts, for a wrong answer as well.
        Player.AimToTarget(target.GetTargetPoint());
        Player.OnAnswered(isCorrect);
        if (isCorrect)
        {
            CorrectAnswerSound.Play();
            correctAnswers++;
            return;
        }

        WrongAnswerSound.Play();
        // Counts the mistake before subtracting, so the first one shows two lives. The check below
        // then ends the level on the third without waiting for the star.
        Scoreboard.SetLivesCount(Lives - ++wrongAnswers);
        CheckGameState(token);
    }

    void TargetExploded()
    {
        currentTarget = null;
        // Other targets with the right result are still left, so the round goes on.
        if (!ProblemController.IsCurrentProblemAnswered)
            return;

        FinishMusic.Play();
        currentRound++;
        HideFlyers();
    }

    /// <summary>Ends the level, once, if it is decided. Tells whether play goes on.</summary>
    bool CheckGameState(CancellationToken token)
    {
        var isWon = currentRound > GameParams.RoundsCount;
        if (!IsOver && (isWon || wrongAnswers == Lives))
            Finish(isWon, token);
        // Read afresh after Finish, so the call that ends the level also tells its caller to stop.
        return !IsOver;
    }

    void Finish(bool isPlayerWin, CancellationToken token)
    {
        // Halves whatever the volume is now, so it must run only once. The IsOver test in
        // CheckGameState sees to that.
        BgMusic.Volume *= 0.5f;
        TaskPanel.Active = false;
        HideFlyers();
        End(isPlayerWin, token, additionalInfo: MathLevelLoader.Answers(correctAnswers, wrongAnswers)).Forget();
    }

    void HideFlyers() => Flyers.ForEach(flyer => flyer.Hide());
}
