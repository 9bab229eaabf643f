/*
 * Folds suspension and loss of focus into one paused flag from creation on, and applies its
 * opposite to the screen while active.
 */
namespace Oskary.Infrastructure;

/// <summary>Keeps the screen awake while the app is in front.</summary>
public sealed class ScreenTimeoutHandler : ReactiveBaseComponent
{
    readonly ReactiveProperty<bool> isAppPaused = new(false);

    protected override void OnCreate() =>
        Engine.Current.IsSuspended.Skip(1).Merge(Engine.Current.HasFocus.Skip(1).Select(focused => !focused))
            .Subscribe(paused => isAppPaused.Value = paused)
            .Until(this);

    protected override Task OnActivate()
    {
        // Subscribing applies the current flag at once, including a change that came while
        // inactive.
        isAppPaused.Subscribe(paused => Screen.KeepAwake = !paused).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
