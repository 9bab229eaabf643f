namespace Vantolo.Plumtide.Tasks;

/// <summary>The "?" of a task. The task decides when it shows and what it does.</summary>
public sealed class QuestionButton : Component
{
    public required Button Button { get; init; }

    public void SetActiveState(bool active)
    {
        if (active != Node.ActiveInHierarchy)
            Node.Active = active;
    }
}
