using Oskary.Infrastructure.Extensions;

namespace Vantolo.Plumtide;

/// <summary>Plays a screen effect as its scene starts. Animations that should be seen wait for its end.</summary>
public sealed class RunScreenEffectOnStart : Component
{
    readonly TaskCompletionSource completed = new();

    public required Func<Node> ScreenEffectPrefab { get; init; }

    public Task EnsureScreenEffectCompleted() => completed.Task;

    protected override void OnStart() => Run(DestroyToken).Forget();

    async Task Run(CancellationToken token)
    {
        var effect = Scenes.Active.Add(ScreenEffectPrefab());
        await Wait.NextFrame(token);
        await effect.Require<ScreenEffect>().Timelines.PlaySequentiallyAsync(token);
        effect.DestroyAfter(0.1f);
        completed.SetResult();
    }
}
