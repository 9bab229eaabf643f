using Oskary.Infrastructure.Extensions;

namespace Vantolo.Ludra.Core;

/// <summary>
/// A thing that the child drags.
/// Let go, it lands in a free slot, changes places with another thing, or glides back.
/// </summary>
public class DragObject2D : Component, IPress
{
    bool isDraggable = true;
    Vec2 beforeDragPosition;

    public event Func<Task>? OnBeginDragEvent;

    /// <summary>Raised on release with what was hit, before anything comes of it.</summary>
    public event Func<Collider?, Task>? OnEndDragEvent;

    public event Func<Task>? OnReturnToBeforeDragPositionEvent;

    /// <summary>Raised whenever the object's place has been settled.</summary>
    public event Func<Task>? OnAfterDragPositionSetEvent;

    /// <summary>Its overlaps decide where the object lands.</summary>
    public required Collider DragObjectCollider { get; init; }

    public bool DisableSwap { get; init; }

    /// <summary>How many seconds a glide takes.</summary>
    public float LerpTimeForAutoReturn { get; init; }

    public bool IsDragged { get; private set; }

    /// <summary>The slot that the object belongs to. It is remembered during a drag, although the slot is then empty.</summary>
    public DropObject2D? AttachedDropObject { get; set; }

    public void SetDraggable(bool draggable) => isDraggable = draggable;

    public void SetBeforeDragPosition(Vec2 position) => beforeDragPosition = position;

    /// <summary>Glides home, and ends up draggable and in no slot.</summary>
    public async Task ReturnToBeforeDragPosition(CancellationToken cancellationToken)
    {
        isDraggable = false;
        await GlideTo(beforeDragPosition, cancellationToken);
        AttachedDropObject = null;
        isDraggable = true;
        OnReturnToBeforeDragPositionEvent.Raise();
        OnAfterDragPositionSetEvent.Raise();
    }

    public void OnPress()
    {
        if (!isDraggable || IsDragged)
            return;
        IsDragged = true;
        OnBeginDragEvent.Raise();
        beforeDragPosition = Node.Position.XY;
        AttachedDropObject?.OnTake(this);
    }

    public void OnHold()
    {
        if (!isDraggable || !IsDragged)
            return;
        Node.Position = Input.PointerInWorld.WithZ(Node.Position.Z);
    }

    public void OnRelease()
    {
        if (!isDraggable || !IsDragged)
            return;
        var target = FindTarget();
        OnEndDragEvent.Raise(target);
        if (target is null)
            GlideBack();
        else
            EndDragOn(target.Node);
        IsDragged = false;
    }

    Collider? FindTarget()
    {
        List<Collider> hits = [.. Physics.Overlapping(DragObjectCollider).Where(hit => hit.Node != Node)];
        var objectHit = DisableSwap ? null : hits.Find(hit => hit.HasComponent<DragObject2D>());
        return objectHit ?? hits.Find(hit => hit.HasComponent<DropObject2D>());
    }

    void EndDragOn(Node target)
    {
        switch (target.GetInChildren<DropObject2D>())
        {
            case { HasDragObject.Value: true } occupied:
                SwapWith(occupied.AttachedDragObject);
                break;
            case { IsAvailableForDrop: true } free:
                AttachedDropObject = free;
                free.OnDrop(this);
                OnAfterDragPositionSetEvent.Raise();
                break;
            case null:
                SwapWith(target.GetInParents<DragObject2D>());
                break;
            default:
                GlideBack();
                break;
        }
    }

    void GlideBack() => ReturnToBeforeDragPosition(DestroyToken).Forget();

    void SwapWith(DragObject2D? other)
    {
        if (DisableSwap || other is not { isDraggable: true } || other.Node == Node)
            GlideBack();
        else
            Swap(other, DestroyToken).Forget();
    }

    async Task Swap(DragObject2D other, CancellationToken token)
    {
        isDraggable = other.isDraggable = false;
        (AttachedDropObject, other.AttachedDropObject) = (other.AttachedDropObject, AttachedDropObject);
        other.AttachedDropObject?.Hold(other);
        AttachedDropObject?.Hold(this);
        var othersPlace = other.Node.Position;
        await Wait.All(other.GlideTo(beforeDragPosition, token), GlideTo(othersPlace, token));
        OnAfterDragPositionSetEvent.Raise();
        isDraggable = other.isDraggable = true;
    }

    Task GlideTo(Vec3 position, CancellationToken token) =>
        Node.MoveTo(position, LerpTimeForAutoReturn).Ease(Ease.InSine).Play(token);
}
