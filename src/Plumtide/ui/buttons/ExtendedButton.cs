namespace Oskary.PracticeMode;

public interface IButtonStateTransition
{
    void DoStateTransition(SelectionState state, bool instant);

    void InstantClearState();
}

/// <summary>A button that hands its changes of state on to the transitions on its node.</summary>
public class ExtendedButton : Button
{
    IButtonStateTransition[] transitions = [];

    protected override void OnStart()
    {
        base.OnStart();
        transitions = Node.GetAll<IButtonStateTransition>();
        // They missed the state that the button was enabled in.
        DoStateTransition(State, instant: true);
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        foreach (var transition in transitions) transition.DoStateTransition(state, instant);
    }

    protected override void InstantClearState()
    {
        base.InstantClearState();
        foreach (var transition in transitions) transition.InstantClearState();
    }
}
