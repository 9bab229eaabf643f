/*
 * Steers a level from the first walk to the party at the door. Play shows a random house and
 * friend and starts the problem controller, whose events drive the rest: a new problem sends the
 * player to its bridge, a right answer cancels that walk, and the solved level leads through
 * Deliver to Celebrate. The handlers start walks without waiting for them, so an answer can come
 * while the player is still on the way.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.PT.Maths;

/// <summary>The child mends bridge after bridge, so that the unicorn can take a present to a friend. It cannot be lost.</summary>
public sealed class BridgesTask : MiniGame
{
    const int ThinkingPercent = 20;
    const float CelebrationSeconds = 3;

    /// <summary>
    /// Belongs to the walk to the current bridge, and is replaced for the next one. It is linked to
    /// DestroyToken, so the walk also ends with the task.
    /// </summary>
    CancellationTokenSource? problemCancellationTokenSource;
    BridgesHouse house = null!;
    BridgesCharacter character = null!;

    /// <summary>The present has arrived.</summary>
    public event Action? Delivered;

    public required BridgesPlayer Player { get; init; }

    /// <summary>In units a second.</summary>
    public required float MovementSpeed { get; init; }

    public required MathLevelLoader LevelLoader { get; init; }
    public required BridgesProblemController ProblemController { get; init; }
    public required Node FinishPoint { get; init; }

    /// <summary>From left to right, the only way that the player walks.</summary>
    public required IReadOnlyList<Bridge> Bridges { get; init; }

    /// <summary>Inactive; a level shows one of them.</summary>
    public required IReadOnlyList<BridgesHouse> HousesPool { get; init; }

    /// <inheritdoc cref="HousesPool"/>
    public required IReadOnlyList<BridgesCharacter> CharactersPool { get; init; }

    public required AudioSource BgMusic { get; init; }

    /// <summary>
    /// Has to be in place before Play, because StartGame raises OnProblemUpdated for the first
    /// bridge before it returns.
    /// </summary>
    protected override void Listen()
    {
        Bind(() => ProblemController.OnProblemUpdated += OnProblemUpdated, () => ProblemController.OnProblemUpdated -= OnProblemUpdated);
        Bind(() => ProblemController.OnProblemAnswered += OnProblemAnswered, () => ProblemController.OnProblemAnswered -= OnProblemAnswered);
        Bind(() => ProblemController.OnLevelSolved += OnLevelSolved, () => ProblemController.OnLevelSolved -= OnLevelSolved);
    }

    protected override Task Play()
    {
        LevelLoader.GetCurrentLevel();
        house = HousesPool.TakeRandomItem();
        house.Node.Active = true;
        character = CharactersPool.TakeRandomItem();
        character.SetRandomColor();
        character.SetIdleAnimation();
        (character.Node.Position, character.Node.Active) = (house.HostPlace.Position, true);

        ProblemController.StartGame(LevelLoader.Section, LevelLoader.Level, Bridges, DestroyToken);
        return Task.CompletedTask;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        problemCancellationTokenSource?.Cancel();
    }

    void OnProblemUpdated(BridgesArithmeticProblem problem, Bridge bridge, bool firstProblem)
    {
        problemCancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        WalkTo(bridge, firstProblem, problemCancellationTokenSource.Token).Forget();
    }

    /// <summary>
    /// Failure is acted out only by a standing player. Fail plays on the same track as the walk,
    /// and would replace its animation while Move went on shifting the player.
    /// </summary>
    void OnProblemAnswered(BridgesArithmeticProblem problem, bool isCorrect)
    {
        if (isCorrect)
            problemCancellationTokenSource?.Cancel();
        else if (!Player.IsMoving)
            Player.ReturnToIdleAfter(Player.Fail()).Forget();
    }

    /// <summary>
    /// Uses the token that the controller passes, since the right answer has just cancelled the one
    /// for the walk.
    /// </summary>
    void OnLevelSolved(CancellationToken token) => Deliver(token).Forget();

    async Task WalkTo(Bridge bridge, bool isFirst, CancellationToken token)
    {
        await Player.Move(bridge.Point.Position, MovementSpeed, token);
        // The player thinks at the first bridge for certain, and at later ones in 20 draws out of
        // 100.
        if (isFirst || Draw.Between(0, 99) < ThinkingPercent)
            await Player.ReturnToIdleAfter(Player.Think());
    }

    async Task Deliver(CancellationToken token)
    {
        await Player.Move(FinishPoint.Position, MovementSpeed, token);
        await End(won: true, token, closing: Celebrate);
    }

    async Task Celebrate(CancellationToken token)
    {
        Player.Win();
        character.Win();
        house.OpenDoor();
        Delivered?.Invoke();

        await Wait.Seconds(CelebrationSeconds, token);
        BgMusic.Volume /= 2;
    }
}
