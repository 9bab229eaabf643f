/*
 * Each true value of the toggle calls Set on the state; false values are dropped, so switching off
 * leaves the state unchanged.
 */
namespace Vantolo.Ludra.Core.StateManagment;

/// <summary>Sets a state whenever a toggle is on.</summary>
public sealed class StateToggle : ReactiveBaseComponent
{
    public required Toggle Toggle { get; init; }

    public required State State { get; init; }

    protected override Task OnActivate()
    {
        Toggle.Values.Where(isOn => isOn).Subscribe(_ => State.Set()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
