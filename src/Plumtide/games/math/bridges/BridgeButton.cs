namespace Vantolo.PT.Maths;

/// <summary>One block of a bridge: a given one, locked in its slot, or an answer that the child drags.</summary>
public sealed class BridgeButton : Component
{
    Node parentToReturnTo = null!;
    DropObject2D? attachedDropObject;
    TaskCompletionSource onPlacedCompletionSource = new();
    int initialSortingOrder, initialSortingOrderText;

    public required Sprite SpriteRenderer { get; init; }
    public required Label Text { get; init; }
    public required Picture DefaultImage { get; init; }
    public required Picture LockedImage { get; init; }
    public required DragObject2D DragObject { get; init; }

    /// <summary>How far it comes forward while it is dragged.</summary>
    public required int SortingOrderDelta { get; init; }

    public required float ShakeStrength { get; init; }
    public required int ShakeVibrato { get; init; }

    /// <summary>Milliseconds of shaking and flashing. Only an even number of steps ends on the plain text.</summary>
    public required int ShowAnswerDuration { get; init; }

    /// <summary>Milliseconds of one step of the flashing.</summary>
    public required int ShowAnswerDelay { get; init; }

    public required float LerpTimeForPlacement { get; init; }
    public required AudioSource SetBlockSound { get; init; }
    public required AudioSource SetBlockIncorrectSound { get; init; }

    public string Value { get; private set; } = "";
    public bool IsLocked { get; private set; }
    public bool IsPlaced { get; private set; }

    /// <summary>Ends when the block that was last picked up has settled in a slot.</summary>
    public Task OnPlaced => onPlacedCompletionSource.Task;

    public void Setup(string value, bool isLocked)
    {
        Text.Text = Value = value;
        SetLocked(isLocked);
    }

    public void SetLocked(bool isLocked)
    {
        SetInteractionState(isLocked);
        SpriteRenderer.Picture = isLocked ? LockedImage : DefaultImage;
    }

    /// <summary>Locks or unlocks it without changing its picture.</summary>
    public void SetInteractionState(bool isLocked)
    {
        IsLocked = isLocked;
        SetDraggable(!isLocked);
    }

    public void SetDraggable(bool isDraggable) => DragObject.SetDraggable(isDraggable);

    public void SetCurrentParentToReturnOne() => Node.SetParent(parentToReturnTo);

    public void ResetDragState()
    {
        SetCurrentParentToReturnOne();

        // A block caught as it falls would be locked in the child's hand a moment later, and never let go.
        SetDraggable(!IsLocked);
        DragObject.SetBeforeDragPosition(parentToReturnTo.Position.XY);
        (IsPlaced, DragObject.AttachedDropObject) = (false, null);
    }

    public void ResetSortingOrder() => BringForward(0);

    public Task ReturnToBeforeDragPosition(CancellationToken cancellationToken) =>
        DragObject.ReturnToBeforeDragPosition(cancellationToken);

    public Task Shake(CancellationToken cancellationToken) =>
        Node.ShakePosition(ShowAnswerDuration / 1000f, ShakeStrength, ShakeVibrato, randomness: 90, fadeOut: false).Play(cancellationToken);

    public Task HighlightWrongAnswer(string? wrongValue, CancellationToken cancellationToken) => Blink.Run(
        isLit => Text.Text = isLit ? $"<color=#DB4C42>{wrongValue ?? Value}</color>" : Value,
        ShowAnswerDuration,
        ShowAnswerDelay,
        cancellationToken);

    public Task FadeTo(float alpha, float seconds) => Wait.All(
        SpriteRenderer.FadeTo(alpha, seconds).Ease(Ease.Linear).Play(DestroyToken),
        Text.FadeTo(alpha, seconds).Ease(Ease.Linear).Play(DestroyToken));

    protected override void OnStart()
    {
        (initialSortingOrder, initialSortingOrderText, parentToReturnTo) = (SpriteRenderer.Order, Text.Order, Node.Parent!);
        DragObject.OnBeginDragEvent += OnBeginDrag;
        DragObject.OnEndDragEvent += OnEndDrag;
        DragObject.OnAfterDragPositionSetEvent += OnPositionSet;
    }

    Task OnBeginDrag()
    {
        onPlacedCompletionSource = new();
        BringForward(SortingOrderDelta);
        return Task.CompletedTask;
    }

    async Task OnEndDrag(Collider? hit)
    {
        DragObject.SetBeforeDragPosition(parentToReturnTo.Position.XY);
        if (hit is null || IsPlaced || IsLocked)
            return;

        if (hit.Node.GetInChildren<BridgeButton>() is not null)
        {
            SetBlockIncorrectSound.Play();
            return;
        }

        SetBlockSound.Play();
        if (hit.Node.GetInChildren<DropObject2D>() is { IsAvailableForDrop: true } slot)
            await PlaceIn(slot);
    }

    async Task PlaceIn(DropObject2D slot)
    {
        (IsPlaced, attachedDropObject) = (true, slot);
        Node.SetParent(slot.DropPositionMarker);
        slot.OnTakeEvent += OnTaken;

        await Wait.NextFrame(DestroyToken);
        if (!IsPlaced)
            return;

        SetDraggable(false);
        await Node.MoveTo(slot.DropPositionMarker.Position, LerpTimeForPlacement).Ease(Ease.Linear).Play(DestroyToken);

        // In front of its slot, so that a press finds the block.
        Node.Position += new Vec3(0, 0, -1);
        SetDraggable(!IsLocked);
        onPlacedCompletionSource.TrySetResult();
    }

    Task OnTaken(DragObject2D taken)
    {
        SetCurrentParentToReturnOne();
        attachedDropObject?.OnTakeEvent -= OnTaken;
        (IsPlaced, attachedDropObject) = (false, null);
        return Task.CompletedTask;
    }

    Task OnPositionSet()
    {
        ResetSortingOrder();
        return Task.CompletedTask;
    }

    void BringForward(int steps) => (SpriteRenderer.Order, Text.Order) = (initialSortingOrder + steps, initialSortingOrderText + steps);
}
