using Oskary.Infrastructure.OsselExtensions;

namespace Vantolo.Tasks.Packing;

/// <summary>Now and then, a piece with a rig plays one of its little animations.</summary>
public sealed class ItemAnimation : ReactiveBaseComponent
{
    public required Rig SkeletonAnimation { get; init; }

    /// <summary>At least one.</summary>
    public required IReadOnlyList<string> Animations { get; init; }

    /// <summary>Whole seconds between two animations: from <see cref="MinTime"/> to one less than <see cref="MaxTime"/>.</summary>
    public int MinTime { get; init; } = 8;

    public int MaxTime { get; init; } = 15;

    bool running;

    protected override Task OnActivate()
    {
        if (!running)
            Idle(DestroyToken).Forget();
        return Task.CompletedTask;
    }

    async Task Idle(CancellationToken token)
    {
        running = true;
        while (true)
        {
            await Wait.Seconds(Rng.Shared.Range(MinTime, MaxTime), token);
            var name = Animations[Rng.Shared.Range(0, Animations.Count)];
            await SkeletonAnimation.Play(0, name).OnCompleteAsync(token);
        }
    }
}
