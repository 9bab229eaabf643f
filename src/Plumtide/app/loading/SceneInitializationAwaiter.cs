using Oskary.Infrastructure.Extensions;

namespace Vantolo.Plumtide;

/// <summary>Keeps a scene covered until its set-up is done, or has taken too long, and then uncovers it with an effect.</summary>
public sealed class SceneInitializationAwaiter : ReactiveBaseComponent
{
    public required Node LoadingScreen { get; init; }

    public required Func<Node> ScreenEffectPrefab { get; init; }

    public required IReadOnlyList<SceneInitializationTaskRunner> Components { get; init; }

    public float MaxWaitDuarationInSeconds { get; init; } = 0.5f;

    protected override async Task OnActivate()
    {
        if (!LoadingScreen.IsAlive())
            return;
        var token = DeactivateCancellationToken;
        LoadingScreen.Active = true;
        await Wait.Any(
            Wait.Seconds(MaxWaitDuarationInSeconds, token), Wait.All(Components.Select(runner => runner.InitializationTask)));

        var effect = Scenes.Active.Add(ScreenEffectPrefab());
        LoadingScreen.Destroy();
        await effect.Require<ScreenEffect>().Timelines.PlaySequentiallyAsync(token);
        effect.Destroy();
    }
}
