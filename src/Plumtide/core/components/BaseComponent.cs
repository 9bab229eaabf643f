namespace Vantolo.Ludra.Core;

/// <summary>A component that lives in active periods: one from its start, and another from each later enable.</summary>
public abstract class BaseComponent : Component
{
    bool started;
    CancellationTokenSource? deactivation;

    /// <summary>Cancelled at the next disable. Whatever an active period awaits should end with it.</summary>
    protected CancellationToken DeactivateCancellationToken => (deactivation ??= new()).Token;

    /// <summary>Runs once, and brings the first activation: an override calls the base.</summary>
    protected virtual Task Start()
    {
        started = true;
        return OnActivate();
    }

    protected virtual Task OnActivate() => Task.CompletedTask;

    /// <summary>Runs after the period's token has been cancelled.</summary>
    protected virtual void OnDeactivate()
    {
    }

    protected sealed override void OnStart() => Start().Forget();

    protected sealed override void OnEnable()
    {
        if (started)
            OnActivate().Forget();
    }

    protected sealed override void OnDisable()
    {
        try
        {
            deactivation?.Cancel();
            if (started)
                OnDeactivate();
        }
        finally
        {
            // Dropped even after a failure, or the next period would begin with a cancelled token.
            deactivation = null;
        }
    }
}
