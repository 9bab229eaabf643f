/*
 * Plays a randomly drawn win or lose animation on the rig and then returns it to its idle loop. A
 * win queues the idle at once and returns; a loss first waits for its animation, so a caller can
 * hold the game until it ends. Both lists need at least one name.
 */
using Oskary.Infrastructure.OsselExtensions;

namespace Vantolo.Tasks.WhoIsOdd;

/// <summary>Stands beside the cards: cheers at a right answer and is sorry at a wrong one.</summary>
public sealed class Unicorn : Component
{
    public required Rig UnicornRig { get; init; }
    public required string IdleAnimation { get; init; }
    public required IReadOnlyList<string> WinAnimations { get; init; }
    public required IReadOnlyList<string> LoseAnimations { get; init; }

    public void SetWinAnimation()
    {
        UnicornRig.Play(0, WinAnimations[Rng.Shared.Range(0, WinAnimations.Count)]);
        UnicornRig.Queue(0, IdleAnimation, loop: true);
    }

    public async Task SetLoseAnimation(CancellationToken token)
    {
        await UnicornRig.Play(0, LoseAnimations[Rng.Shared.Range(0, LoseAnimations.Count)]).OnCompleteAsync(token);
        UnicornRig.Queue(0, IdleAnimation, loop: true);
    }
}
