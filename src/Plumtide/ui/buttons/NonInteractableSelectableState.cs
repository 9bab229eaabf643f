namespace Oskary.App.UI.Buttons;

/// <summary>Shows a node, such as a padlock, exactly while a control is not interactable.</summary>
public sealed class NonInteractableSelectableState : Component
{
    public required Selectable? Selectable { get; init; }

    public required Node StateComponent { get; init; }

    protected override void OnUpdate()
    {
        if (Selectable.IsAlive()) StateComponent.Active = !Selectable.Interactable;
    }
}
