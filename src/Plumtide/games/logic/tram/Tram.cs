/*
 * Carries the tram from its arrival to its departure, and holds the seated passengers both as a
 * list and as children of the seat nodes. Passengers get in through SetInitialPassengers before
 * the ride, or through the drop slot, whose handlers change the list and the nodes together.
 * HasRightCount compares that list with Number, so SetNumber has to run before the lever is
 * judged. Events in the tram's own animation tell the driver when to rest and the tram when to
 * loop its drive.
 */
namespace Vantolo.Logic.TramStop;

/// <summary>Drives in and away, shows its number, and keeps count of who sits in it.</summary>
public sealed class Tram : Performer
{
    const float DriveSeconds = 4;

    /// <summary>
    /// Has to agree with the seat nodes: a new way in or out must change both, or the count and the
    /// free seats drift apart.
    /// </summary>
    readonly List<Passenger> passengers = [];
    Tween? scaleTween, correctColorTween;

    public event Func<Task>? OnPassengerSeat;
    public event Func<Task>? OnPassengerRemove;

    public required string DriveAnimation { get; init; }
    public required string StartAnimation { get; init; }
    public required string StopAnimation { get; init; }
    public required Driver Driver { get; init; }

    /// <summary>In the order of counting. A seat is free while it has no child node.</summary>
    public required IReadOnlyList<Node> SeatPlaces { get; init; }

    public required DropObject2D DropHandler { get; init; }
    public required float StartPoint { get; init; }
    public required float StopPoint { get; init; }
    public required float AwayPoint { get; init; }
    public required Label TramNumber { get; init; }
    public required Color MainColor { get; init; }
    public required Color CorrectColor { get; init; }
    public required Color WrongColor { get; init; }
    public required AudioSource BusDrive { get; init; }
    public required AudioSource BusDriveAway { get; init; }
    public required AudioSource BusBleep { get; init; }
    public required AudioSource LeverAudio { get; init; }

    /// <summary>How many passengers it wants.</summary>
    public int Number { get; private set; }

    /// <summary>In the order in which they sat down.</summary>
    public IReadOnlyList<Passenger> Passengers => passengers;

    public int PassengersCount => passengers.Count;
    public bool HasRightCount => PassengersCount == Number;

    /// <summary>
    /// Evaluated anew at each use, so a seat counts as free as soon as its passenger is taken off
    /// the node.
    /// </summary>
    IEnumerable<Node> FreeSeats => SeatPlaces.Where(seat => seat.Children.Count == 0);

    public void SetNumber(int number) => (Number, TramNumber.Text) = (number, $"{number}");

    public void SetInitialPassengers(int amount, IReadOnlyList<Func<Passenger>> templates, TramStopGame game)
    {
        // A copy to draw from: each seat drawn leaves it, so no two passengers get the same one.
        // The amount must not exceed the number of seats.
        List<Node> seats = [.. SeatPlaces];
        for (var i = 0; i < amount; i++)
        {
            var passenger = seats.TakeAndRemoveRandomItem().Spawn(templates.TakeRandomItem()());
            passenger.InitializePassenger(game, PassengerPlacement.Seat);
            passenger.InitializeSeatingPassenger(DropHandler);
            passengers.Add(passenger);
        }
    }

    public async Task MoveToStop(CancellationToken token)
    {
        BusDrive.Play();
        Skeleton.Queue(Track, StopAnimation, delay: 3);
        // Awaited, so the bleep and the second's pause come only after the tram has reached
        // StopPoint. The game in turn awaits this whole method before it shows the hand and the
        // lever.
        await Node.LocalMoveXTo(StopPoint, DriveSeconds).Ease(Ease.OutSine).Play(token);
        BusBleep.Play();
        await Wait.Seconds(1, token);
    }

    public Task MoveAway(CancellationToken token)
    {
        Driver.Drive();
        PlayThenLoop(StartAnimation, DriveAnimation);
        BusDriveAway.Play();
        return Node.LocalMoveXTo(AwayPoint, DriveSeconds).Ease(Ease.InSine).Play(token);
    }

    public override TrackEntry SetAnimation(string? name, bool loop)
    {
        // Wipes the whole state, so nothing playing or queued survives beneath the new animation.
        // PlayThenLoop still works, because it queues its loop after this call.
        Skeleton.State.Clear();
        return base.SetAnimation(name, loop);
    }

    public void SetPassengersDraggable(bool draggable) => passengers.ForEach(passenger => passenger.SetDraggable(draggable));

    public void DisembarkPassengers()
    {
        // Unseat shrinks the list on each pass, which ends the loop and would break a foreach.
        // Those who sat down last leave first.
        while (passengers is [.., var last])
        {
            Unseat(last);
            last.Disembark();
        }
    }

    /// <summary>
    /// The nearest free seat, or null when all are taken.
    /// </summary>
    public Node? GetFreeSeat(Vec3 position) => FreeSeats.MinBy(seat => Vec3.Distance(seat.Position, position));
    public bool CheckFreeSeat() => FreeSeats.Any();
    /// <summary>
    /// Draws from all the seats, taken ones too; the game only points the hand at it.
    /// </summary>
    public Node GetRandomSeat() => SeatPlaces.TakeRandomItem();
    public void PassengerRemove() => OnPassengerRemove.Raise();

    /// <summary>
    /// Starts all the reactions together and waits for none, so the caller times its own pauses.
    /// </summary>
    public void ReactByPassengers(bool win) =>
        passengers.ForEach(passenger => (win ? passenger.Win(0) : passenger.Lose(0)).Forget());

    /// <summary>Labels the passenger that is counted as <paramref name="number"/>, going by the seats.</summary>
    public Passenger ShowPassengerNumber(int number, CancellationToken token)
    {
        // The search follows the node tree, not the order of sitting down, so the passenger who
        // sat last can still be counted first. Numbers start at 1: number 3 reads index 2, and a
        // number above the passengers found is out of range.
        var passenger = Node.GetAllInChildren<Passenger>()[number - 1];
        passenger.PassengerNumber.Show(number, token);
        return passenger;
    }

    public static void HidePassengerNumber(Passenger passenger, CancellationToken token) =>
        passenger.PassengerNumber.Hide(0.35f, token);

    public Task HighlightCorrectNumber(CancellationToken token)
    {
        // The arrival, the tip and the departure can each start this while an earlier pulse is
        // running. Killing both tweens and resetting scale and colour makes the new pulse start
        // from rest, not from a half-swollen label.
        correctColorTween?.Kill();
        scaleTween?.Kill();
        (TramNumber.Node.Scale, TramNumber.Color) = (1, MainColor);
        scaleTween = Swell(token);
        correctColorTween = Blush(CorrectColor);
        return correctColorTween.Play(DestroyToken);
    }

    public Task HighlightWrongNumber(CancellationToken token)
    {
        Swell(token);
        return Blush(WrongColor).Play(token);
    }

    protected override void OnStart()
    {
        DropHandler.OnDropEvent += OnPassengerDropped;
        DropHandler.OnTakeEvent += OnPassengerTake;
        Skeleton.State.Event += (_, happened) => HandleAnimationStateEvent(happened.Name);
        // Only X is set; the height is kept from where the scene spawned the tram.
        Node.Position = (StartPoint, Node.Position.Y);
        Driver.Drive();
    }

    /// <summary>
    /// Six yoyo passes are three swings out and back, so the label ends as it began; an odd number
    /// would leave it swollen or coloured. At 0.4 seconds a pass, that is 2.4 seconds of movement
    /// after the delay.
    /// </summary>
    static Tween Pulse(Tween tween) => tween.Delay(0.5f).Ease(Ease.InOutSine).Loops(6, LoopKind.Yoyo);

    Tween Blush(Color color) => Pulse(TramNumber.ColorTo(color, 0.4f));

    Tween Swell(CancellationToken token)
    {
        var tween = Pulse(TramNumber.Node.ScaleTo(1.15f, 0.4f));
        tween.KillOn(token);
        return tween;
    }

    void HandleAnimationStateEvent(string name)
    {
        // The names come from the animation's own events and must match them exactly. Any other
        // name returns before the lever sound.
        if (name == "stop")
            Driver.Idle();
        else if (name == "start")
            SetAnimation(DriveAnimation, loop: true);
        else
            return;
        LeverAudio.Play();
    }

    Task OnPassengerDropped()
    {
        if (DropHandler.AttachedDragObject?.Node.Get<Passenger>() is not { } passenger)
            return Task.CompletedTask;

        // A full tram has locked its slot, so there is a seat.
        passenger.TakeASeat(GetFreeSeat(passenger.Node.Position)!);
        // Added before the event is raised, because listeners read HasRightCount: with Number 4
        // and three seated, the fourth must already count when the reminder is chosen.
        passengers.Add(passenger);
        OnPassengerSeat.Raise();

        // One slot serves all the seats.
        DropHandler.Hold(null);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Frees the seat as soon as the passenger is lifted, so it can be dropped back into the same
    /// one. OnPassengerRemove is not raised here but by PassengerRemove.
    /// </summary>
    Task OnPassengerTake(DragObject2D handle)
    {
        var passenger = handle.Node.Require<Passenger>();
        passenger.PassengerNumber.Hide(0, DestroyToken);
        Unseat(passenger);
        return Task.CompletedTask;
    }

    void Unseat(Passenger passenger)
    {
        // Losing its parent is what makes the seat free, since FreeSeats looks only at child
        // nodes.
        passenger.Node.SetParent(null);
        passengers.Remove(passenger);
    }
}
