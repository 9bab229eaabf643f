namespace Vantolo.Ludra.Core.StateManagment;

/// <summary>One state of the <see cref="StateMachine"/> on the parent node.</summary>
public class State : Component
{
    StateMachine? stateMachine;

    /// <summary>Raised after the state's node is active and its enter handlers have run.</summary>
    public event Action? Enter;

    /// <summary>Makes this the current state. Returns null when nothing changed.</summary>
    public State? Set()
    {
        stateMachine ??= Node.Parent?.Get<StateMachine>();
        if (stateMachine is null)
            Log.Error("States must be the child of a StateMachine to operate.");
        return stateMachine?.ChangeState(this);
    }

    internal void RaiseEnter() => Enter?.Invoke();
}

/// <summary>A component on a state's own node that wants to know when the state is entered.</summary>
public interface IStateEnterHandler
{
    void OnEnterState();
}

/// <summary>A component on a state's own node that wants to know when the state is left.</summary>
public interface IStateExitHandler
{
    void OnExitState();
}
