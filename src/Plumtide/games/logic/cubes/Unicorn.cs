using Oskary.Infrastructure.OsselExtensions;

namespace Vantolo.Logic.Cubes;

/// <summary>Cheers or sighs at an answer.</summary>
public sealed class Unicorn : Component
{
    public required Rig Rig { get; init; }
    public required string IdleAnimation { get; init; }
    public required IReadOnlyList<string> WinAnimations { get; init; }
    public required IReadOnlyList<string> LoseAnimations { get; init; }

    /// <summary>The unicorn begins to react: true for a right answer.</summary>
    public event Action<bool>? Reacted;

    public async Task SetAnimation(bool correct)
    {
        Reacted?.Invoke(correct);
        await Rig.Play(0, (correct ? WinAnimations : LoseAnimations).TakeRandomItem()).OnCompleteAsync(DestroyToken);
        Rig.Queue(0, IdleAnimation, loop: true);
    }
}
