namespace Vantolo.Ludra.Core;

/// <summary>A component whose subscriptions end with each active period.</summary>
public abstract class ReactiveBaseComponent : BaseComponent
{
    CompositeDisposable? subscriptions;

    protected CompositeDisposable Subscriptions => subscriptions ??= [];

    /// <summary>Disposes the subscriptions: an override calls the base.</summary>
    protected override void OnDeactivate()
    {
        subscriptions?.Dispose();
        subscriptions = null;
    }
}
