using Vantolo.Ludra.Core.StateManagment;

namespace Vantolo.Plumtide.SceneComponents;

/// <summary>Steps through the pages of a window, and stays on the last.</summary>
public sealed class UpdateWindow : Component
{
    int currentState;

    public required StateMachine UpdateWindowStates { get; init; }

    public required State StartState { get; init; }

    public void GoNextState()
    {
        if (++currentState < UpdateWindowStates.States.Count)
            UpdateWindowStates.ChangeState(UpdateWindowStates.States[currentState]);
    }

    protected override void OnStart() => StartState.Set();
}
