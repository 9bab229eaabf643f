namespace Vantolo.Plumtide.Tasks;

public enum DragObjectType { Default, HorizontalOnly, WorldSpace }

/// <summary>A place that an item rests in when it is in no slot.</summary>
public sealed class DragObjectHolderData(Node dragObjectHolder)
{
    public Node DragObjectHolder { get; } = dragObjectHolder;
    public bool HasDragObject { get; set; } = true;

    /// <summary>A locked holder takes no item.</summary>
    public bool IsLocked { get; set; }
}

/// <summary>The scene's pictures that are dragged over the screen: their holders, and which of them lock one another.</summary>
public sealed class DragDropHandler : Component
{
    static readonly PerRun<DragDropHandler?> instance = new();

    readonly List<DragObjectHolderData> dragObjectHolders = [];
    readonly HashSet<DragObject> activeDragObjects = [];

    public static DragDropHandler? Instance => instance.Value.IsAlive() ? instance.Value : null;

    /// <summary>What an item is under while it is dragged, so that it is drawn over everything.</summary>
    public required Node MainCanvas { get; init; }

    /// <summary>The seconds of a glide home or of a swap.</summary>
    public float LerpTimeForInitalPosition { get; init; } = 0.25f;

    /// <summary>The seconds of a glide into a slot.</summary>
    public float LerpTimeForDropPosition { get; init; } = 0.15f;

    public IReadOnlyList<DragObjectHolderData> DragObjectHolders => dragObjectHolders;

    public void AddDragObject(DragObject item) => activeDragObjects.Add(item);

    public void RemoveDragObject(DragObject item) => activeDragObjects.Remove(item);

    public void UpdateAllDragObjectsDraggableState(bool draggable) =>
        activeDragObjects.ForEach(item => item.SetDraggable(draggable));

    public void SetOtherDragObjectsState(DragObject except, bool draggable) =>
        activeDragObjects.Where(item => item != except).ForEach(item => item.SetDraggable(draggable));

    /// <summary>One record per holder: an item activated again, or a second item under it, marks the record full.</summary>
    public void RegisterHolder(Node holder)
    {
        if (HolderFor(holder) is { } record)
            record.HasDragObject = true;
        else
            dragObjectHolders.Add(new(holder));
    }

    public DragObjectHolderData? HolderFor(Node? holder) =>
        dragObjectHolders.FirstOrDefault(record => record.DragObjectHolder == holder);

    /// <summary>The free holder nearest to an item; on equal distance the later one.</summary>
    public DragObjectHolderData? NearestFreeHolder(Node item) => dragObjectHolders
        .Where(record => !record.HasDragObject && !record.IsLocked)
        .Select((record, index) => (record, index, distance: (record.DragObjectHolder.Position - item.Position).Length))
        .OrderBy(found => found.distance).ThenByDescending(found => found.index)
        .Select(found => found.record)
        .FirstOrDefault();

    protected override void OnCreate()
    {
        if (Instance is not null)
            Node.Destroy();
        else
            instance.Value = this;
    }
}

/// <summary>A picture that the child drags into a slot, onto another picture to swap the two, or lets go to glide home.</summary>
public sealed class DragObject : ReactiveBaseComponent, IDrag
{
    const float Duration = 0.1f;

    CanvasGroup? canvasGroup;
    Node? beforeDragParent;
    bool isDraggable = true;

    public DragObjectType DragObjectType { get; init; }

    /// <summary>Whether the item locks, and is locked by, the others while one of them is dragged.</summary>
    public bool AddToActiveDragObjects { get; init; }

    /// <summary>The slot it sits in. It stays set during a drag out of the slot, until the item has landed elsewhere.</summary>
    public DropObject? AttachedDropObject { get; set; }

    public bool IsDraggable => isDraggable;
    public bool IsDragged { get; private set; }

    static DragDropHandler Handler =>
        DragDropHandler.Instance
        ?? throw new InvalidOperationException($"A {nameof(DragObject)} needs a {nameof(DragDropHandler)}.");

    Box Box => Node as Box ?? throw new InvalidOperationException($"{Node} needs a Box to be dragged.");

    public void SetDraggable(bool draggable) => isDraggable = draggable;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!isDraggable)
        {
            pointer.Dragged = null;
            return;
        }

        IsDragged = true;
        Node.ScaleTo(new Vec3(0.9f, 0.9f, 1), Duration);
        (canvasGroup!.BlocksPointer, canvasGroup.Alpha) = (false, 0.6f);
        Handler.SetOtherDragObjectsState(this, false);

        beforeDragParent = Node.Parent;
        Node.SetParent(Handler.MainCanvas);
        AttachedDropObject?.Release(this);
        if (Handler.HolderFor(beforeDragParent) is { } holder)
            holder.HasDragObject = false;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!isDraggable && !IsDragged)
            return;

        switch (DragObjectType)
        {
            case DragObjectType.Default:
                Box.AnchoredPosition += Moved(pointer);
                break;
            case DragObjectType.HorizontalOnly:
                Box.AnchoredPosition += (Moved(pointer).X, 0);
                break;
            case DragObjectType.WorldSpace:
                Node.Position = Camera.Main.ScreenToWorld(pointer.Position).WithZ(Node.Position.Z);
                break;
            default:
                throw new NotSupportedException($"{nameof(DragObjectType)} {DragObjectType} is not supported.");
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!isDraggable && !IsDragged)
            return;

        if (pointer.Over is not { } target)
            ReturnToFreePosition(DeactivateCancellationToken).Forget();
        else if (target.GetInChildren<DropObject>() is { } slot)
        {
            if (slot.AttachedDragObject is { } other)
                SwapPositionsWith(other, DeactivateCancellationToken).Forget();
            else if (slot.IsAvailableForDrop())
                slot.Take(this);
            else
                ReturnToFreePosition(DeactivateCancellationToken).Forget();
        }
        else if (target.GetInParents<DragObject>() is { } other)
            SwapPositionsWith(other, DeactivateCancellationToken).Forget();
        else
            ReturnToFreePosition(DeactivateCancellationToken).Forget();

        IsDragged = false;
        Node.ScaleTo(new Vec3(1, 1, 1), Duration);
        (canvasGroup!.BlocksPointer, canvasGroup.Alpha) = (true, 1);
    }

    /// <summary>Glides to the nearest free holder, or, with none free, back to where the drag began.</summary>
    public async Task ReturnToFreePosition(CancellationToken cancellation)
    {
        isDraggable = false;
        var holder = Handler.NearestFreeHolder(Node);
        var home = holder?.DragObjectHolder ?? beforeDragParent ?? Node.Parent!;
        holder?.HasDragObject = true;
        await GlideInto(home, Handler.LerpTimeForInitalPosition, cancellation);
        if (cancellation.IsCancellationRequested)
            return;

        Handler.SetOtherDragObjectsState(this, true);
        isDraggable = true;
        AttachedDropObject?.Release(this);
        AttachedDropObject = null;
    }

    /// <summary>Moves under a node, keeping its place on the screen, and glides to that node's middle.</summary>
    internal Task GlideInto(Node parent, float seconds, CancellationToken cancellation)
    {
        Node.SetParent(parent);
        var from = Box.AnchoredPosition;
        return Tween.Float(Node, 0, 1, seconds, t => Box.AnchoredPosition = Vec2.Lerp(from, Vec2.Zero, t))
            .KillOn(cancellation).Play(cancellation);
    }

    protected override Task OnActivate()
    {
        canvasGroup = Node.Get<CanvasGroup>() ?? Node.Attach(new CanvasGroup());
        if (Node.Parent is { } parent)
            Handler.RegisterHolder(parent);
        if (AddToActiveDragObjects)
            Handler.AddDragObject(this);
        return Task.CompletedTask;
    }

    async Task SwapPositionsWith(DragObject other, CancellationToken cancellation)
    {
        if (!other.isDraggable || other == this)
        {
            await ReturnToFreePosition(cancellation);
            return;
        }

        (isDraggable, other.isDraggable) = (false, false);
        var otherParent = other.Node.Parent!;
        Handler.HolderFor(beforeDragParent)?.HasDragObject = true;
        Handler.HolderFor(otherParent)?.HasDragObject = true;
        (AttachedDropObject, other.AttachedDropObject) = (other.AttachedDropObject, AttachedDropObject);
        AttachedDropObject?.Take(this);
        other.AttachedDropObject?.Take(other);

        var seconds = Handler.LerpTimeForInitalPosition;
        await Task.WhenAll(
            other.GlideInto(beforeDragParent ?? Handler.MainCanvas, seconds, cancellation),
            GlideInto(otherParent, seconds, cancellation));
        if (cancellation.IsCancellationRequested)
            return;

        foreach (var item in (DragObject[])[other, this])
        {
            item.AttachedDropObject?.RaiseDropEnd();
            item.AttachedDropObject?.RaiseTake();
        }
        Handler.SetOtherDragObjectsState(this, true);
        (isDraggable, other.isDraggable) = (true, true);
    }

    // In the units of the parent that the item is dragged under.
    Vec2 Moved(PointerEvent pointer)
    {
        var parent = Node.Parent!;
        return (parent.ToLocal(pointer.Position.WithZ(0)) - parent.ToLocal((pointer.Position - pointer.Delta).WithZ(0))).XY;
    }
}

/// <summary>A slot that takes one dragged item.</summary>
public class DropObject : ReactiveBaseComponent, IDrop
{
    readonly ReactiveProperty<bool> hasDragObject = new(false);
    bool afterFirstDrop, isLocked;

    /// <summary>What dropped items are put under.</summary>
    public required Node DropRect { get; init; }

    /// <summary>Raised with the slot when it accepts a drop, before the item glides in.</summary>
    public event Action<DropObject>? OnObjectDropStart;

    /// <summary>Raised once an item has settled in the slot, with the slot's deactivation as the cancellation.</summary>
    public event Action<CancellationToken>? OnObjectDropEnd;

    /// <summary>Raised when an item has left the slot.</summary>
    public event Action? OnObjectTake;

    public ReadOnlyReactiveProperty<bool> HasDragObject => hasDragObject;
    public DragObject? AttachedDragObject { get; private set; }
    public bool IsLocked => isLocked;

    public bool IsAvailableForDrop() => !hasDragObject.Value && !isLocked;

    public void SetLocked(bool locked) => isLocked = locked;

    public void OnDrop(PointerEvent pointer)
    {
        if (IsAvailableForDrop() && pointer.Dragged?.Get<DragObject>() is { } item)
            Settle(item).Forget();
    }

    internal void Take(DragObject item)
    {
        (hasDragObject.Value, AttachedDragObject) = (true, item);
        item.AttachedDropObject = this;
    }

    /// <summary>Empties the slot, if the item is still the one in it.</summary>
    internal void Release(DragObject item)
    {
        if (AttachedDragObject is null || AttachedDragObject == item)
            (hasDragObject.Value, AttachedDragObject) = (false, null);
    }

    internal void RaiseDropEnd() => OnObjectDropEnd?.Invoke(DeactivateCancellationToken);

    internal void RaiseTake() => OnObjectTake?.Invoke();

    /// <summary>Told the occupancy at activation and then each frame in which it has changed.</summary>
    protected virtual void OnOccupancyChecked(bool isOccupied)
    {
        if (!isOccupied && afterFirstDrop)
            RaiseTake();
    }

    protected override Task OnActivate()
    {
        Watch(DeactivateCancellationToken).Forget();
        return Task.CompletedTask;
    }

    async Task Settle(DragObject item)
    {
        OnObjectDropStart?.Invoke(this);
        await item.GlideInto(DropRect, DragDropHandler.Instance!.LerpTimeForDropPosition, DeactivateCancellationToken);
        DragDropHandler.Instance?.SetOtherDragObjectsState(item, true);
        RaiseDropEnd();
        afterFirstDrop = true;
    }

    async Task Watch(CancellationToken token)
    {
        var last = hasDragObject.Value;
        OnOccupancyChecked(last);
        while (!token.IsCancellationRequested)
        {
            await Wait.NextFrame(token);
            if (hasDragObject.Value != last)
                OnOccupancyChecked(last = hasDragObject.Value);
        }
    }
}

/// <summary>A slot whose parent's mask is off while it holds an item, so that the item shows whole.</summary>
public sealed class DropObjectMasked : DropObject
{
    protected override void OnOccupancyChecked(bool isOccupied)
    {
        if (Node.Parent?.Get<Mask>() is { } mask)
            mask.Enabled = !isOccupied;
    }
}

/// <summary>The number that an item stands for, for the scene's own rules.</summary>
public sealed class AnswerValue : Component
{
    public int Answer { get; init; }
}
