namespace Vantolo.Ludra.Core;

/// <summary>A component whose subscriptions end with each active period.</summary>
public abstract class ReactiveBaseComponent : BaseComponent
{
    CompositeDisposable? subscriptions;

    protected CompositeDisposable Subscriptions => subscriptions ??= [];

    /// <summary>
    /// Subscribes a plain event for this active period: <c>Bind(() =&gt; ball.Thrown += OnThrown, () =&gt; ball.Thrown -= OnThrown)</c>.
    /// Enabled again, the component subscribes again, once.
    /// </summary>
    protected void Bind(Action subscribe, Action unsubscribe)
    {
        subscribe();
        Subscriptions.Add(Disposable.Create(unsubscribe));
    }

    /// <summary>Disposes the subscriptions: an override calls the base.</summary>
    protected override void OnDeactivate()
    {
        subscriptions?.Dispose();
        subscriptions = null;
    }
}
