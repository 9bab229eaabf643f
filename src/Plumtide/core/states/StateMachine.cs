/*
 * Switches between child nodes by activating the one that is entered and deactivating the one that
 * is left. Discovery collects the states once and disables all but the initial one; initialization
 * then enters that one. Both run on the component's own callbacks or earlier, when States or
 * ChangeState is used first. Every change goes through ChangeTo, which leaves the old state before
 * it enters the new one.
 */
namespace Vantolo.Ludra.Core.StateManagment;

/// <summary>Keeps exactly one of its children active: each child that carries a <see cref="State"/> is a state.</summary>
public class StateMachine : Component
{
    List<State>? states;
    bool isInitialized;

    public State? InitialState { get; init; }

    /// <summary>Whether every change is logged.</summary>
    public bool Verbose { get; init; }

    public State? CurrentState { get; private set; }

    public IReadOnlyList<State> States
    {
        get
        {
            Initialize();
            return Discover();
        }
    }

    /// <summary>Returns the new current state, or null when it was current already or is not one of this machine's.</summary>
    public State? ChangeState(State state)
    {
        // A first call enters InitialState before the requested one. If the two are the same, the
        // state is entered here and the result is still null.
        Initialize();
        return ChangeTo(state);
    }

    public List<State> DiscoverStates() => [.. Node.GetChildren<State>()];

    /// <summary>Leaves the current state, so that none is active.</summary>
    public void Exit()
    {
        if (CurrentState is not { } state)
            return;
        Trace($"(-) {Node.Name} EXITED state: {state.Node.Name}");
        // Exit handlers run while the node is still active and CurrentState still names the state
        // being left.
        foreach (var handler in state.Node.GetAll<IStateExitHandler>())
            handler.OnExitState();
        state.Node.Active = false;
        CurrentState = null;
    }

    protected override void OnCreate() => Discover();

    protected override void OnStart() => Initialize();

    List<State> Discover()
    {
        if (states is not null)
            return states;
        // The list is kept, so a child added later is missing from States, though ChangeTo accepts
        // it by its parent alone.
        states = DiscoverStates();
        states.Where(state => state != InitialState).Select(state => state.Node).DisableAll();
        return states;
    }

    void Initialize()
    {
        if (isInitialized)
            return;
        Discover();
        if (InitialState is null)
        {
            Log.Error($"Initial state is not setup for {Node.Name} state machine.", Node);
            return;
        }
        // An enter handler may call ChangeState while this runs; CurrentState is set by then, so
        // the initial state is not entered twice.
        if (CurrentState is null)
            ChangeTo(InitialState);
        isInitialized = true;
    }

    State? ChangeTo(State state)
    {
        if (state == CurrentState)
        {
            Trace($"State change ignored. State machine \"{Node.Name}\" already in \"{state.Node.Name}\" state.");
            return null;
        }
        if (state.Node.Parent != Node)
        {
            Trace($"State \"{state.Node.Name}\" is not a child of \"{Node.Name}\" StateMachine state change canceled.");
            return null;
        }
        Exit();
        Enter(state);
        return state;
    }

    void Enter(State state)
    {
        // Set before the node is activated and the handlers run, so that they already see the new
        // state.
        CurrentState = state;
        Trace($"(+) {Node.Name} ENTERED state: {state.Node.Name}");
        state.Node.Active = true;
        foreach (var handler in state.Node.GetAll<IStateEnterHandler>())
            handler.OnEnterState();
        state.RaiseEnter();
    }

    void Trace(string message)
    {
        if (Verbose)
            Log.Info(message, Node);
    }
}
