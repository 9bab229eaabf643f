using Oskary.Infrastructure.Extensions;

namespace Vantolo.Plumtide;

/// <summary>Whether the game is paused, which stops game time and all sound. Every scene load ends a pause.</summary>
public sealed class GameRunningState : IDisposable
{
    readonly ReactiveProperty<bool> isPaused = false.ToReactiveProperty();
    readonly IDisposable subscriptions;

    public GameRunningState() => subscriptions = Disposable.Combine(
        Scenes.Loaded.Subscribe(_ => ResumeGame()),
        isPaused.Subscribe(paused =>
        {
            Time.Scale = paused ? 0 : 1;
            AudioOutput.Paused = paused;
        }));

    public ReadOnlyReactiveProperty<bool> IsPaused => isPaused;

    public void PauseGame() => isPaused.Value = true;

    public void ResumeGame() => isPaused.Value = false;

    public void Dispose() => subscriptions.Dispose();
}
