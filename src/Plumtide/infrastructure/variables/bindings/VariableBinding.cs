namespace Oskary.Infrastructure.App.Variables.Bindings;

/// <summary>A binding that holds while its component is active, and applies the current value at each activation.</summary>
public abstract class VariableBinding : ReactiveBaseComponent
{
    protected abstract IDisposable Bind();

    protected sealed override Task OnActivate()
    {
        Bind().AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
