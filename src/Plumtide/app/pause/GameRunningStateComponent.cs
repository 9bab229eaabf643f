using Oskary.Infrastructure.Extensions;

namespace Vantolo.Plumtide;

/// <summary>Shows its node only while the game is paused, or only while it runs. The node must be built active.</summary>
public sealed class GameRunningStateComponent : Component
{
    CancellationTokenSource? change;
    bool hiding;

    public required bool IsEnabledForPausedState { get; init; }
    public TimelinePlayer? ShowAnimation { get; init; }
    public TimelinePlayer? HideAnimation { get; init; }

    /// <summary>Whether the first update animates. Every later one does.</summary>
    public bool UpdateWithAnimation { get; set; }

    protected override void OnStart() => Game.Instance.RunningState.IsPaused.Subscribe(paused =>
    {
        var wanted = paused == IsEnabledForPausedState;
        if (wanted != (Node.Active && !hiding)) Change(wanted, UpdateWithAnimation).Forget();
        UpdateWithAnimation = true;
    }).Until(Node);

    protected override void OnDestroy() => change?.Cancel();

    async Task Change(bool show, bool withAnimation)
    {
        // A hide left to finish after a quick second pause would leave the game frozen with no menu.
        change?.Cancel();
        change = new();
        (show ? HideAnimation : ShowAnimation)?.Stop();

        hiding = !show;
        if (show) Node.Active = true;
        if (withAnimation && (show ? ShowAnimation : HideAnimation) is { } animation) await animation.PlayAsync(change.Token);
        if (!show) Node.Active = false;
    }
}
