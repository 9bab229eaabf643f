namespace Oskary.Infrastructure.SceneBehaviours;

/// <summary>Lends the frame's update to objects that are no components.</summary>
public sealed class UpdateTrigger : Component
{
    public event Action? Updated;

    protected override void OnUpdate() => Updated?.Invoke();
}
