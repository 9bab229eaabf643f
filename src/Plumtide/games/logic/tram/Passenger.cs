/*
 * Runs a passenger's life at the tram stop: it walks in, is dragged, and then takes a seat, goes
 * back to its waiting place or drops off the screen. The drag handler reports the start of a drag,
 * its end and the moment the position is set; the passenger answers by choosing where the handler
 * should return it, and by changing its drawing order. InitializePassenger must come before any
 * drag, since the tram is reached through the game it stores. PassengerNumber is the badge used in
 * counting.
 */
namespace Vantolo.Logic.TramStop;

/// <summary>The values are drawing orders.</summary>
public enum PassengerPlacement { Seat = 20, Waiting = 60, Dragging = 80 }

/// <summary>Waits at the stop until it is dragged in. Its node is its middle, where the finger holds it.</summary>
public sealed class Passenger : Performer
{
    const float SeatedScale = 0.9f, BelowTheScreen = -10;

    TramStopGame game = null!;
    /// <summary>
    /// The waiting place in world coordinates, taken from the parent because the node itself may
    /// still be away from it when the walk begins.
    /// </summary>
    Vec2 initialPosition;
    Tween? walk;

    /// <summary>The local height from which it walks in.</summary>
    public required float AwayPoint { get; init; }

    public required DragObject2D DragHandler { get; init; }
    public required PassengerNumber PassengerNumber { get; init; }
    public required string IdleAnimation { get; init; }
    public required string WalkAnimation { get; init; }
    public required string DragAnimation { get; init; }
    public required string WinAnimation { get; init; }
    public required string LoseAnimation { get; init; }
    public required AudioSource PickChildAudio { get; init; }
    public required AudioSource SitChildAudio { get; init; }
    public required AudioSource ThrowChildAudio { get; init; }
    public IReadOnlyList<string> Colors { get; init; } = ["red", "orange", "blue", "yellow", "green"];

    Tram Tram => game.Tram;

    public void InitializePassenger(TramStopGame tramStopGame, PassengerPlacement placement)
    {
        game = tramStopGame;
        UpdatePlacement(placement);
        SetRandomColor();
        Idle();
    }

    /// <summary>
    /// Marks the passenger as already attached to the tram's slot, so that dropping it outside
    /// counts as leaving and not as a failed try to board.
    /// </summary>
    public void InitializeSeatingPassenger(DropObject2D slot) =>
        (Node.Scale, DragHandler.AttachedDropObject) = (SeatedScale, slot);

    public void UpdatePlacement(PassengerPlacement placement) => Skeleton.Order = (int)placement;
    public void SetRandomColor() => Skeleton.Wear($"colors/{Colors.TakeRandomItem()}");
    public void Idle() => SetAnimation(IdleAnimation, loop: true);
    public void SetDraggable(bool draggable) => DragHandler.SetDraggable(draggable);

    public void TakeASeat(Node seat)
    {
        SitChildAudio.Play();
        seat.Add(Node, Vec2.Zero).Scale = SeatedScale;
        UpdatePlacement(PassengerPlacement.Seat);
    }

    /// <summary>
    /// ThrowChild must come first: it sets the point below the screen to which the drag handler
    /// then returns the passenger.
    /// </summary>
    public void Disembark()
    {
        ThrowChild();
        DragHandler.ReturnToBeforeDragPosition(DestroyToken).Forget();
    }

    /// <summary>
    /// Moves to the start point before the delay, so the passenger does not stand at its place
    /// while it waits its turn. The walk ends at the parent's origin, and the idle animation is
    /// queued with the same one second that the move takes.
    /// </summary>
    public async Task WalkToWaitPoint(float delay, CancellationToken token)
    {
        Node.LocalPosition = (Node.LocalPosition.X - 1.5f, AwayPoint);
        await Wait.Seconds(delay, token);
        SetAnimation(WalkAnimation, loop: true);
        Skeleton.Queue(Track, IdleAnimation, loop: true, delay: 1);
        walk = Node.LocalMoveTo(Vec3.Zero, 1).Ease(Ease.OutSine);
        await walk.Play(token);
    }

    public Task Win(float delay) => React(WinAnimation, delay);
    public Task Lose(float delay) => React(LoseAnimation, delay);

    protected override void OnStart()
    {
        initialPosition = Node.Parent!.Position.XY;
        DragHandler.OnBeginDragEvent += OnPassengerDrag;
        DragHandler.OnEndDragEvent += OnPassengerDrop;
        DragHandler.OnAfterDragPositionSetEvent += OnPassengerEndDrop;
    }

    /// <summary>
    /// The task ends when the reaction starts to play, not when it is over. Destroying the
    /// passenger cancels the wait.
    /// </summary>
    async Task React(string animation, float delay)
    {
        await Wait.Seconds(delay, DestroyToken);
        PlayThenLoop(animation, IdleAnimation);
    }

    Task OnPassengerDrag()
    {
        // One that is caught on its way in must not walk out from under the finger.
        walk?.Kill();
        UpdatePlacement(PassengerPlacement.Dragging);
        PickChildAudio.Play();
        game.PassengerTaken();
        SetAnimation(DragAnimation, loop: true);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Three outcomes: let go over nothing after being attached to the slot, it is thrown out; over
    /// nothing from the stop, it goes back to its place; over a collider, the waiting place is set
    /// as the point of return. With no free seat the slot is locked as well, until
    /// OnPassengerEndDrop unlocks it.
    /// </summary>
    Task OnPassengerDrop(Collider? hit)
    {
        if (hit is not null && !Tram.CheckFreeSeat())
            Tram.DropHandler.SetLocked(true);

        if (hit is null && DragHandler.AttachedDropObject == Tram.DropHandler)
            ThrowChild();
        else
            DropOnInitialPos();
        return Task.CompletedTask;
    }

    Task OnPassengerEndDrop()
    {
        Tram.DropHandler.SetLocked(false);
        // Back at the stop, within 0.05, it gets the waiting order again; anywhere else it keeps
        // the order it has, such as that of a seat.
        if (Vec2.Distance(Node.Position.XY, initialPosition) < 0.05f)
            UpdatePlacement(PassengerPlacement.Waiting);
        return Task.CompletedTask;
    }

    void DropOnInitialPos()
    {
        DragHandler.SetBeforeDragPosition(initialPosition);
        Idle();
    }

    /// <summary>
    /// Does not move the passenger, but sets its point of return straight below where it is now. It
    /// can no longer be dragged, and the tram is told that it has left.
    /// </summary>
    void ThrowChild()
    {
        ThrowChildAudio.Play();
        UpdatePlacement(PassengerPlacement.Dragging);
        DragHandler.SetBeforeDragPosition((Node.Position.X, BelowTheScreen));
        SetDraggable(false);
        Tram.PassengerRemove();
    }
}

/// <summary>The badge that pops up over a passenger while it is counted.</summary>
public sealed class PassengerNumber : Component
{
    Tween? showNumberTween;

    public required Label PassengerNumberText { get; init; }

    /// <summary>The beat of the count, for when there is no voice. It rises with the number.</summary>
    public required AudioSource CountAudio { get; init; }

    public void Show(int number, CancellationToken token)
    {
        PassengerNumberText.Text = $"{number}";
        // Each number sounds one semitone above the last: 1 plays at pitch 1, and 10 at 2^(9/12),
        // about 1.68.
        CountAudio.Pitch = MathF.Pow(2, (number - 1) / 12f);
        CountAudio.Play();
        showNumberTween = Node.ScaleTo(1, 0.5f).Ease(Ease.OutBounce);
        showNumberTween.KillOn(token);
    }

    public void Hide(float duration, CancellationToken token)
    {
        // Growing must stop first, or both tweens would drive the same scale. A badge that is
        // already at 0 needs no tween.
        showNumberTween?.Kill();
        if (Node.Scale != 0)
            Node.ScaleTo(0, duration).Ease(Ease.InSine).KillOn(token);
    }
}
