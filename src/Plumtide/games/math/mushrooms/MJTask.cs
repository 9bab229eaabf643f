/*
 * Runs the crossing as a chain of events. AwakeNextMushrooms asks a pair, a tap sends the player
 * jumping through OnAnswered, and the player's JumpFinished leads to FinishJump, which puts the
 * pair to sleep, advances the index and then asks again, jumps to the finish, celebrates or lets
 * the player fall. The index and the two current platforms carry the state between these steps.
 * Platforms must be generated before Listen binds their taps. The token of a tap travels through
 * the jump to the steps after it.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.PT.Maths;

/// <summary>The child crosses the water by tapping the true one of each pair of equations. One false one loses.</summary>
public sealed class MJTask : MiniGame
{
    /// <summary>
    /// Pair i sits at 2i and 2i + 1, in the order of JumpPoints: pair 1 is platforms 2 and 3.
    /// </summary>
    MJPlatform[] platforms = [];
    MJProblemGenerator problemGenerator = null!;
    /// <summary>
    /// Set by JumpTo before the jump begins, because the handlers of the player's events read it.
    /// </summary>
    MJPlatform currentSelectedPlatform = null!;
    MJPlatform currentWrongPlatform = null!;

    /// <summary>Counts the pairs, then the jump to the finish, and then one more for being there.</summary>
    int currentProblemIndex;

    /// <summary>A pair is being asked; raised with its true platform.</summary>
    public event Action<MJPlatform>? Asked;

    /// <summary>The player has come down on a platform, or on the finish.</summary>
    public event Action<MJPlatform>? Reached;

    /// <summary>A platform starts to sink.</summary>
    public event Action<MJPlatform>? Sinking;

    public required MJPlayer Player { get; init; }

    /// <summary>In the order of the jumps, two for each.</summary>
    public required IReadOnlyList<MJPoint> JumpPoints { get; init; }

    public required IReadOnlyList<Func<MJPlatform>> BgMushroomPool { get; init; }
    public required IReadOnlyList<Func<MJPlatform>> FgMushroomPool { get; init; }
    public required MJPlatform FinishLand { get; init; }
    public required MathLevelLoader MathLevelLoader { get; init; }
    public required MJSFX Sfx { get; init; }
    public required AudioSource BgMusic { get; init; }

    int ProblemsCount => JumpPoints.Count / 2;
    IEnumerable<MJPlatform> CurrentPair => platforms.Skip(2 * currentProblemIndex).Take(2);

    protected override void Prepare()
    {
        GeneratePlatforms();
        foreach (var platform in platforms)
            platform.Node.Active = true;
    }

    protected override void Listen()
    {
        // The finish is not in this array, so the task hears no taps on it.
        foreach (var platform in platforms)
            Bind(() => platform.Clicked += OnAnswered, () => platform.Clicked -= OnAnswered);
        Bind(() => Player.JumpStarted += OnPlayerJumpStarted, () => Player.JumpStarted -= OnPlayerJumpStarted);
        Bind(() => Player.Landed += OnPlayerLanded, () => Player.Landed -= OnPlayerLanded);
        Bind(() => Player.JumpFinished += OnPlayerJumpFinished, () => Player.JumpFinished -= OnPlayerJumpFinished);
        Bind(() => Player.Fallen += OnPlayerFallen, () => Player.Fallen -= OnPlayerFallen);
    }

    protected override Task Play()
    {
        MathLevelLoader.GetCurrentLevel();
        problemGenerator = LevelProblemsController.GetMJProblemGenerator(MathLevelLoader.Section);
        StartGame(DestroyToken);
        return Task.CompletedTask;
    }

    /// <summary>
    /// A point marked Custom ignores the sample drawn here and keeps its own platform.
    /// </summary>
    void GeneratePlatforms() => platforms =
        [.. JumpPoints.Select(point => point.SpawnPlatfrom((point.Background ? BgMushroomPool : FgMushroomPool).TakeRandomItem()))];

    void StartGame(CancellationToken token)
    {
        currentProblemIndex = 0;
        AwakeNextMushrooms(token);
    }

    void AwakeNextMushrooms(CancellationToken token)
    {
        // One draw decides which of the two holds the true equation, so its place does not give it
        // away.
        var (first, second) = (platforms[2 * currentProblemIndex], platforms[2 * currentProblemIndex + 1]);
        (var right, currentWrongPlatform) = Draw.Fraction > 0.5f ? (first, second) : (second, first);
        var problem = problemGenerator.GenerateNewProblem();
        // Neither call is awaited, so both equations fade in together.
        right.AwakeMushroom(problem.CorrectArithmeticProblem, correct: true, token).Forget();
        currentWrongPlatform.AwakeMushroom(problem.BrokenArithmeticProblem, correct: false, token).Forget();
        Asked?.Invoke(right);
    }

    void OnAnswered(MJPlatform platform, CancellationToken token)
    {
        // Both platforms stop taking taps before the jump starts, so a pair gets one answer.
        CurrentPair.ForEach(each => each.OnProblemAnswered());
        Sfx.PlayAnswerSound(platform.Correct);
        JumpTo(platform, token);
    }

    void JumpTo(MJPlatform platform, CancellationToken token)
    {
        currentSelectedPlatform = platform;
        Player.Jump(platform.JumpPosition.Position, token);
    }

    void OnPlayerJumpStarted() => Sfx.PlayJumpSound();

    void OnPlayerLanded()
    {
        if (currentSelectedPlatform.PlatformType is MJPlatformType.BOX or MJPlatformType.TURTLE)
            Sfx.PlayLandHardSound();
        else
            Sfx.PlayLandSoftSound();
        currentSelectedPlatform.Bounce();
        Reached?.Invoke(currentSelectedPlatform);
    }

    void OnPlayerJumpFinished(CancellationToken token) => FinishJump(token).Forget();

    async Task FinishJump(CancellationToken token)
    {
        await Wait.Seconds(0.75f, token);
        SleepMushrooms(token);
        // The pair must have been put to sleep by now, because CurrentPair reads this index. With
        // 3 pairs it becomes 3 after the last pair, which leads to the finish, and 4 after landing
        // there, which leads to Celebrate.
        currentProblemIndex++;

        await Wait.Seconds(0.5f, token);
        if (!currentSelectedPlatform.Correct)
            HandleIncorrectJump();
        else
            HandleCorrectJump(token);
    }

    /// <summary>The inhabitants of the true platform wake only after a true choice.</summary>
    void SleepMushrooms(CancellationToken token)
    {
        if (currentProblemIndex < ProblemsCount)
            CurrentPair.ForEach(platform => platform.SleepMushroom(token, withInhabitantWake: currentSelectedPlatform.Correct));
    }

    // The fall goes on when the fall animation says so.
    void HandleIncorrectJump() => Player.Fall();

    void HandleCorrectJump(CancellationToken token)
    {
        if (currentProblemIndex > ProblemsCount)
        {
            Celebrate(token);
            return;
        }

        // Must come before AwakeNextMushrooms, which puts the next pair's false platform in this
        // field.
        Sink(currentWrongPlatform);
        if (currentProblemIndex < ProblemsCount)
            AwakeNextMushrooms(token);
        else
            JumpToFinish(token);
    }

    // The finish counts as a true platform, so that landing there goes on to the end.
    void JumpToFinish(CancellationToken token)
    {
        // AwakeMushroom sets Correct before it first awaits, so the value is there when the
        // landing is judged, without waiting for the fade.
        FinishLand.AwakeMushroom("", correct: true, token).Forget();
        JumpTo(FinishLand, token);
    }

    void Celebrate(CancellationToken token) => GameOver(isCorrect: true, token, async token =>
    {
        Player.Win();
        await Wait.Seconds(2.2f, token);
    });

    /// <summary>
    /// Reached through the fall animation's event. The closing sinks the platform, sounds the
    /// splash 0.4 seconds later and lasts 1.5 seconds in all.
    /// </summary>
    void OnPlayerFallen(CancellationToken token) => GameOver(isCorrect: false, token, async token =>
    {
        Sink(currentSelectedPlatform);
        await Wait.Seconds(0.4f, token);
        Sfx.PlaySplashSound();
        await Wait.Seconds(1.1f, token);
    });

    void Sink(MJPlatform platform)
    {
        Sinking?.Invoke(platform);
        platform.Drown();
    }

    /// <summary>
    /// Both endings pass here: the closing runs under the token that End hands over, and the music
    /// drops to half its volume only after it.
    /// </summary>
    void GameOver(bool isCorrect, CancellationToken token, Func<CancellationToken, Task> closing) => End(isCorrect, token, async token =>
    {
        await closing(token);
        BgMusic.Volume /= 2;
    }).Forget();
}
