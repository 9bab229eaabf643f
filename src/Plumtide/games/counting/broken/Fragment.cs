namespace Vantolo.Tasks.BrokenPictures;

/// <summary>A loose piece of the picture, dragged by the child into the empty place.</summary>
public sealed class Fragment : ReactiveBaseComponent
{
    int fragmentNumber;

    public required Sprite SpriteRenderer { get; init; }
    public required BoxCollider BoxCollider { get; init; }

    /// <summary>Where it was laid out, and where it goes home to.</summary>
    public Vec2 StartPosition { get; private set; }

    public DragObject2D DragObject => Node.Require<DragObject2D>();

    /// <summary>The slot it was last dropped on.</summary>
    public DropObject2D? DropObject { get; private set; }

    public int GetFragmentNumber => fragmentNumber;

    public event Action<Fragment, int>? OnFragmentChosen;
    public event Action<bool>? OnCollidersEnabled;
    public event Action<Fragment>? OnTaken;

    public void SetUp(int number, Picture sprite, Vec2 position)
    {
        fragmentNumber = number;
        SpriteRenderer.Picture = sprite;
        Node.Position = position.WithZ(Node.Position.Z);
        StartPosition = position;
    }

    public void SetOrder(int order) => SpriteRenderer.Order = order;

    protected override Task OnActivate()
    {
        var drag = DragObject;
        Bind(() => drag.OnBeginDragEvent += StartDrag, () => drag.OnBeginDragEvent -= StartDrag);
        Bind(() => drag.OnEndDragEvent += EndDrag, () => drag.OnEndDragEvent -= EndDrag);
        return Task.CompletedTask;
    }

    Task StartDrag()
    {
        OnTaken?.Invoke(this);
        return Task.CompletedTask;
    }

    // Whatever the drag reports is the empty place: the pieces never swap, so nothing else is reported.
    async Task EndDrag(Collider? collider)
    {
        if (collider is null)
            return;
        DropObject = collider.Node.Get<DropObject2D>();
        OnCollidersEnabled?.Invoke(false);
        await Node.MoveTo(collider.Node.Position.XY, 0.25f).Ease(Ease.InQuad).Play(DeactivateCancellationToken);
        OnFragmentChosen?.Invoke(this, fragmentNumber);
    }

    /// <summary>Out of the empty place and home again; then every piece can be touched.</summary>
    public async Task IncorrectAnswer(CancellationToken token)
    {
        if (DropObject is { AttachedDragObject: var held } slot && held == DragObject)
            slot.OnTake(DragObject);
        DragObject.SetBeforeDragPosition(StartPosition);
        await DragObject.ReturnToBeforeDragPosition(token);
        OnCollidersEnabled?.Invoke(true);
    }
}
