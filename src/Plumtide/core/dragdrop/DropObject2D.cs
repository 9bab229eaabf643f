namespace Vantolo.Ludra.Core;

/// <summary>A slot that takes one <see cref="DragObject2D"/> at a time. What a drop means is up to its handlers.</summary>
public class DropObject2D : Component
{
    bool isInteractable = true;

    public event Func<Task>? OnDropEvent;

    public event Func<DragObject2D, Task>? OnTakeEvent;

    /// <summary>Where a dropped object belongs; the slot's own node unless set.</summary>
    public Node DropPositionMarker { get => field ?? Node; init; }

    /// <summary>Its observers are told first, while <see cref="AttachedDragObject"/> is still the old one.</summary>
    public ReactiveProperty<bool> HasDragObject { get; } = new(false);

    public DragObject2D? AttachedDragObject { get; set; }

    public bool IsLocked { get; private set; }

    public bool IsAvailableForDrop => isInteractable && !HasDragObject.Value && !IsLocked;

    public void SetLocked(bool locked) => IsLocked = locked;

    public void SetInteractable(bool interactable) => isInteractable = interactable;

    public void OnDrop(DragObject2D dragObject)
    {
        Hold(dragObject);
        OnDropEvent.Raise();
    }

    public void OnTake(DragObject2D takenObject)
    {
        Hold(null);
        OnTakeEvent.Raise(takenObject);
    }

    internal void Hold(DragObject2D? dragObject)
    {
        HasDragObject.Value = dragObject is not null;
        AttachedDragObject = dragObject;
    }
}
