using Oskary.Infrastructure.OsselExtensions;

namespace Vantolo.Tasks.BrokenPictures;

/// <summary>The onlooker: thoughtful at the start, happy or sad at the end, always on track 0.</summary>
public sealed class Character : ReactiveBaseComponent
{
    public required Rig SkeletonAnimation { get; init; }
    public required IReadOnlyList<string> WinAnimations { get; init; }
    public required string LoseAnimation { get; init; }
    public required string IdleAnimation { get; init; }
    public required string ThoughtfulAnimationName { get; init; }

    /// <summary>Starts to react: true for a piece that fits.</summary>
    public event Action<bool>? Reacted;

    public void ThoughtfulAnimation()
    {
        SkeletonAnimation.Play(0, ThoughtfulAnimationName);
        SkeletonAnimation.Queue(0, IdleAnimation, loop: true);
    }

    public Task Win() => React(WinAnimations[Rng.Shared.Range(0, WinAnimations.Count)], won: true);

    public Task Lose() => React(LoseAnimation, won: false);

    async Task React(string animation, bool won)
    {
        Reacted?.Invoke(won);
        await SkeletonAnimation.Play(0, animation).OnCompleteAsync(DestroyToken);
        SkeletonAnimation.Play(0, IdleAnimation, loop: true);
    }
}
