namespace Vantolo.Tasks.FromBiggerToSmaller;

/// <summary>The level opens on a card that shows the rule; its play button, bound in the scene, opens the field.</summary>
public sealed class TaskPanel : Component
{
    public required Node TaskPanelNode { get; init; }
    public required Node GameFieldUI { get; init; }
    public required Node GameField { get; init; }

    public void ActiveGameField(bool active)
    {
        TaskPanelNode.Active = !active;
        GameField.Active = GameFieldUI.Active = active;
    }

    protected override void OnStart() => ActiveGameField(false);
}
