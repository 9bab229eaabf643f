namespace Vantolo.Tasks.Associations;

/// <summary>
/// An answer card. Dropped on the answer slot it snaps there, covers the question card and asks to be judged; sent back after a
/// forgiven wrong answer, it glides home to its place in the row.
/// </summary>
public sealed class Card : ReactiveBaseComponent
{
    public const int DraggedOrder = 50, ReturnedOrder = 40;

    Vec3 startPosition;
    DropObject2D? dropObject;

    /// <summary>The question card, hidden while an answer card lies on the answer slot.</summary>
    public required Node QuestionCard { get; init; }

    /// <summary>The picture's identifier (spelled so).</summary>
    public required int Indentifier { get; init; }

    public required SortingGroup SortingGroup { get; init; }
    public required BoxCollider BoxCollider { get; init; }
    public required DragObject2D DragObject { get; init; }
    public required AudioSource PickCardAudioSource { get; init; }
    public required AudioSource PlaceCardAudioSource { get; init; }
    public required AudioSource PutCardAudioSource { get; init; }

    public int CardIndentifier => Indentifier;

    /// <summary>Its place in the row, where it goes home to.</summary>
    public Vec3 StartPosition => startPosition;
    public Node GetQuestionCard => QuestionCard;

    /// <summary>The card has landed on the answer slot.</summary>
    public event Action<Card>? CheckAnswer;

    /// <summary>False when the card lands on the slot, true when it is back in the row.</summary>
    public event Action<bool>? OnCollidersEnabled;

    public event Action? OnTaken;

    public void SetStartPosition(Vec3 position)
    {
        Node.Position = position;
        startPosition = position;
    }

    public void EnableCollider(bool enabled) => BoxCollider.Enabled = enabled;

    public async Task IncorrectAnswer(CancellationToken token)
    {
        dropObject?.OnTake(DragObject);
        DragObject.SetBeforeDragPosition(startPosition.XY);
        QuestionCard.Active = true;
        await DragObject.ReturnToBeforeDragPosition(token);
        OnCollidersEnabled?.Invoke(true);
    }

    protected override Task OnActivate()
    {
        Bind(() => DragObject.OnBeginDragEvent += StartDrag, () => DragObject.OnBeginDragEvent -= StartDrag);
        Bind(() => DragObject.OnEndDragEvent += EndDrag, () => DragObject.OnEndDragEvent -= EndDrag);
        Bind(() => DragObject.OnReturnToBeforeDragPositionEvent += ReturnToInitialPosition,
            () => DragObject.OnReturnToBeforeDragPositionEvent -= ReturnToInitialPosition);
        return Task.CompletedTask;
    }

    Task StartDrag()
    {
        // A card caught while the row still grows leaves the row: at full size under the finger, and home is its place in the row.
        if (Node.Parent is { } row && row.WorldScale.X < 0.999f && row.Parent is { } above)
        {
            Node.SetParent(above);
            Node.ScaleTo(1, 0.12f).Ease(Ease.OutBack).Play(DestroyToken).Forget();
        }
        OnTaken?.Invoke();
        PickCardAudioSource.Play();
        SortingGroup.Order = DraggedOrder;
        return Task.CompletedTask;
    }

    async Task EndDrag(Collider? cardHolder)
    {
        DragObject.SetBeforeDragPosition(startPosition.XY);
        if (cardHolder is null)
            return;

        dropObject = cardHolder.Node.Get<DropObject2D>();
        OnCollidersEnabled?.Invoke(false);
        PlaceCardAudioSource.Play();
        await Node.MoveTo(cardHolder.Node.Position, 0.25f).Ease(Ease.InQuad).Play(DestroyToken);
        QuestionCard.Active = false;
        CheckAnswer?.Invoke(this);
    }

    Task ReturnToInitialPosition()
    {
        SortingGroup.Order = ReturnedOrder;
        PutCardAudioSource.Play();
        return Task.CompletedTask;
    }
}
