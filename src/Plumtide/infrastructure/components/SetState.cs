using Oskary.Infrastructure.Extensions;
using Vantolo.Ludra.Core.StateManagment;

namespace Oskary.Infrastructure;

/// <summary>A machine, and the state to put it in. One without a machine is skipped.</summary>
public sealed record StateDescriptor(StateMachine? StateMachine, State State)
{
    /// <summary>The states to choose from, by the names of their nodes.</summary>
    public List<(string Name, State State)> GetStates() =>
        [.. StateMachine?.Node.GetAllInChildren<State>(includeInactive: true).Select(state => (state.Node.Name, state)) ?? []];

    internal void Apply() => StateMachine.Checked()?.ChangeState(State);
}

/// <summary>Switches other machines when the state on its node is entered.</summary>
public sealed class SetState : Component, IStateEnterHandler
{
    public required IReadOnlyList<StateDescriptor> StateDescriptors { get; init; }

    public void OnEnterState() => StateDescriptors.ForEach(descriptor => descriptor.Apply());
}

/// <summary>Switches machines when a button or a timeline's signal tells it to.</summary>
public sealed class SetStateComponent : Component
{
    public required IReadOnlyList<StateDescriptor> StateDescriptors { get; init; }

    public void SetState() => StateDescriptors.ForEach(descriptor => descriptor.Apply());
}
