/*
 * Runs one level from the first passengers to the verdict. Play launches StartGame, which fills
 * the wait spots, draws the number, seats the first passengers and awaits the tram before it
 * offers the hand and the lever. Each passenger seated brings a new one to a vacant spot and, once
 * the lever has been shown, restarts a spoken reminder. Pulling the lever closes boarding and
 * leads to Depart, or to CountAloud, which empties the tram and opens boarding again. The flags
 * and the single reminder are shared by these overlapping tasks.
 */
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Logic.TramStop;

/// <summary>
/// The child seats as many passengers as the tram's number says, and pulls the lever.
/// A wrong count is counted aloud and tried again, so a level cannot be lost.
/// </summary>
public sealed class TramStopGame : MiniGame
{
    CancellationTokenSource? reminder;
    /// <summary>
    /// passengerTaken keeps the hand from appearing. wrongActions is up only while a wrong count is
    /// being told, whereas win stays up once set. goButtonShown records that the tap reminders are
    /// to be bound.
    /// </summary>
    bool passengerTaken, wrongActions, win, goButtonShown;

    /// <summary>The lever has been pulled: true with the right count.</summary>
    public event Action<bool>? Judged;

    public required Tram Tram { get; init; }
    public required GoButton GoButton { get; init; }
    public required TaskGenerator TaskGenerator { get; init; }
    public required QuestionButton QuestionButton { get; init; }
    public required Func<HandPointerDynamic> HandPointer { get; init; }

    /// <summary>Its children are the wait spots, each with at most one passenger under it.</summary>
    public required Node PassengersContainer { get; init; }

    public int PassengersCount { get; init; } = 5;
    public required IReadOnlyList<Func<Passenger>> PassengerTemplates { get; init; }
    public required VoiceOver VoiceOver { get; init; }

    Passenger[] Waiting => PassengersContainer.GetAllInChildren<Passenger>();

    /// <summary>Always leaves the child at least one to seat.</summary>
    public static int CalculateInitialPassengers(TramTask task, int number) =>
        Rng.Shared.Range(number == 1 ? 0 : task.InitialMin, Math.Min(task.InitialMax + 1, number));

    /// <summary>The child is at work, and needs neither a reminder nor the hand.</summary>
    public void PassengerTaken()
    {
        StopReminiscentVoice();
        passengerTaken = true;
    }

    public void StopReminiscentVoice()
    {
        // Cancels before disposing, and clears the field so that a second call finds nothing to
        // cancel. With no reminder pending it does nothing.
        reminder?.Cancel();
        reminder?.Dispose();
        reminder = null;
    }

    protected override ITaskVoice Voice => VoiceOver;
    protected override QuestionButton TaskQuestionButton => QuestionButton;

    protected override void Listen()
    {
        Bind(() => GoButton.OnClicked += OnGoButtonClicked, () => GoButton.OnClicked -= OnGoButtonClicked);
        Bind(() => Tram.OnPassengerSeat += OnPassengerSeatToTram, () => Tram.OnPassengerSeat -= OnPassengerSeatToTram);
        Bind(() => GoButton.OnShownFirstTime += OnGoButtonShownFirstTime, () => GoButton.OnShownFirstTime -= OnGoButtonShownFirstTime);
        // Once the lever has been shown, a further call of Listen has to bind the reminders
        // itself, because OnGoButtonShownFirstTime is what bound them before.
        if (goButtonShown)
            ListenForTapVoice();
        QuestionButton.Button.Clicked.Subscribe(_ => PlayTip().Forget()).AddTo(Subscriptions);
    }

    protected override Task Play()
    {
        QuestionButton.SetActiveState(false);
        // Not awaited, so Play completes at once while the level goes on; it is Depart that ends
        // it. The token is that of destruction, not of deactivation.
        StartGame(DestroyToken).Forget();
        return Task.CompletedTask;
    }

    protected override void OnDestroy()
    {
        StopReminiscentVoice();
        base.OnDestroy();
    }

    async Task StartGame(CancellationToken token)
    {
        SetupWaitingPassengers(token);
        var task = TaskGenerator.GenerateTask();
        // Set before the first passengers are seated, because their number is bounded by it. For
        // the task (4, 5, 1, 2) with number 4, the draw runs from 1 up to but not including min(3,
        // 4), so one or two are seated and at least two are left to the child.
        Tram.SetNumber(Rng.Shared.Range(task.MinNumber, task.MaxNumber + 1));
        Tram.SetInitialPassengers(CalculateInitialPassengers(task, Tram.Number), PassengerTemplates, this);

        await Tram.MoveToStop(token);
        Tram.HighlightCorrectNumber(token).Forget();
        CreateHandPointer();
        GoButton.ShowOnStart(token).Forget();
        await VoiceOver.PlayIntro(Tram.Number);
        // The lever can be pulled while the intro is still being spoken. The question button then
        // belongs to CountAloud or Depart, and must not be brought back here.
        if (!wrongActions && !win)
            QuestionButton.SetActiveState(true);
    }

    void SetupWaitingPassengers(CancellationToken token)
    {
        // ToList spawns each passenger exactly once and gives a list from which the late ones can
        // be drawn without repeats.
        var standing = PassengersContainer.Children.Take(PassengersCount).Select(CreateWaitingPassenger).ToList();

        // The bound is drawn anew for each pass: most often one is late, seldom two.
        for (var late = 0; late < Rng.Shared.Range(0, 3); late++)
            standing.TakeAndRemoveRandomItem().WalkToWaitPoint(0.1f * Rng.Shared.Range(0, 3), token).Forget();
    }

    Passenger CreateWaitingPassenger(Node spot)
    {
        var passenger = spot.Spawn(PassengerTemplates.TakeRandomItem()());
        passenger.InitializePassenger(this, PassengerPlacement.Waiting);
        return passenger;
    }

    void CreateHandPointer()
    {
        // The hand is for the first level only, and comes too late if a passenger has already been
        // taken. The pattern also rules out an empty row, from which none could be drawn.
        if (!TaskKit.IsFirstLevel || passengerTaken || Waiting is not [_, ..] waiting)
            return;

        var spot = waiting.TakeRandomItem().Node.Parent!;
        var hand = Scenes.Active.Spawn(HandPointer(), spot.Position.XY + (0, 1));
        // Attached to all who wait, not just the one pointed at, since the child may pick another.
        foreach (var passenger in waiting)
            passenger.Node.Attach(new DestroyHandPointer { HandPointer = hand.Node });
        hand.DoAction(Tram.GetRandomSeat().Position.XY + (0, 1.3f));
    }

    Task OnPassengerSeatToTram()
    {
        passengerTaken = true;
        // Searches from the end: with spots 2 and 4 empty, the newcomer goes to spot 4. With none
        // empty, nobody comes.
        if (PassengersContainer.Children.LastOrDefault(spot => spot.Children.Count == 0) is { } vacant)
            CreateWaitingPassenger(vacant).WalkToWaitPoint(0, DeactivateCancellationToken).Forget();
        return Task.CompletedTask;
    }

    Task OnGoButtonClicked()
    {
        var token = DeactivateCancellationToken;
        StopReminiscentVoice();
        GoButton.Hide(token);
        QuestionButton.SetActiveState(false);
        // Closed before the count is judged, so that what is judged is also what is counted aloud.
        SetBoarding(false);
        Judged?.Invoke(Tram.HasRightCount);
        return Tram.HasRightCount ? Depart(token) : CountAloud(token);
    }

    void SetBoarding(bool open)
    {
        // A passenger that is still gliding home comes out of it draggable, so the tram is closed as well.
        Tram.DropHandler.SetInteractable(open);
        Tram.SetPassengersDraggable(open);
        foreach (var passenger in Waiting)
            passenger.SetDraggable(open);
    }

    async Task CountAloud(CancellationToken token)
    {
        wrongActions = true;
        var count = Tram.PassengersCount;
        await VoiceOver.PlayWrongStart();
        // An empty tram gets a shorter pause and skips the counting, going straight to the number
        // it needs.
        await Wait.Seconds(count > 0 ? 0.6f : 0.25f, token);
        for (var number = 1; number <= count; number++)
        {
            // One badge at a time: it stays up for the spoken number and a quarter second more,
            // then goes before the next appears.
            var passenger = Tram.ShowPassengerNumber(number, token);
            await VoiceOver.PlayCount(number);
            await Wait.Seconds(0.25f, token);
            Tram.HidePassengerNumber(passenger, token);
        }
        if (count > 0)
            await Wait.Seconds(0.7f, token);

        // Left running, so the blushing number and the passengers' dismay accompany the spoken
        // one.
        Tram.HighlightWrongNumber(token).Forget();
        Tram.ReactByPassengers(win: false);
        await VoiceOver.PlayNeed(Tram.Number);
        await Wait.Seconds(0.5f, token);
        VoiceOver.PlayWrongEnd();
        await Wait.Seconds(0.5f, token);

        // Everyone leaves, including those who arrived in the tram, so the next try starts from
        // zero. This comes before boarding reopens.
        Tram.DisembarkPassengers();
        QuestionButton.SetActiveState(true);
        GoButton.Show(token);
        SetBoarding(true);
        PutPassengersVoice().Forget();
        wrongActions = false;
    }

    async Task Depart(CancellationToken token)
    {
        // Set before any wait, so that neither the end of the intro nor the lever's first showing
        // acts as if play went on.
        win = true;
        Scenes.Active.HidePrompt();
        VoiceOver.StopPlayClip();
        Tram.HighlightCorrectNumber(token).Forget();
        Tram.Driver.Win();
        await Wait.Seconds(1.5f, token);
        Tram.ReactByPassengers(win: true);
        // The level ends only when the tram has reached AwayPoint.
        await Tram.MoveAway(token);
        End(won: true, DestroyToken).Forget();
    }

    void OnGoButtonShownFirstTime(bool playTapVoice)
    {
        // The spoken hint is optional, but the reminders are bound either way.
        if (playTapVoice && !win)
            VoiceOver.PlayTapOnGoButton().Forget();
        goButtonShown = true;
        ListenForTapVoice();
    }

    void ListenForTapVoice()
    {
        Bind(() => Tram.OnPassengerSeat += TapVoice, () => Tram.OnPassengerSeat -= TapVoice);
        Bind(() => Tram.OnPassengerRemove += TapVoice, () => Tram.OnPassengerRemove -= TapVoice);
    }

    /// <summary>
    /// With number 5, the fifth passenger brings the lever prompt after 3 seconds; taking one out
    /// again goes back to the intro after 10.
    /// </summary>
    Task TapVoice() => Tram.HasRightCount ? Remind(after: 3, VoiceOver.PlayTapOnGoButton) : PutPassengersVoice();

    Task PutPassengersVoice() => Remind(after: 10, () => VoiceOver.PlayIntro(Tram.Number));

    // A reminder replaces the pending one, and is dropped rather than spoken over another prompt.
    async Task Remind(float after, Func<Task> prompt)
    {
        // Restarts the clock: two passengers seated 2 seconds apart give one prompt, timed from
        // the second.
        StopReminiscentVoice();
        reminder = new();
        await Wait.Seconds(after, reminder.Token);
        if (!VoiceOver.IsAudioPlaying)
            prompt().Forget();
    }

    async Task PlayTip()
    {
        // A press while the tip is being spoken is ignored rather than starting it over.
        if (VoiceOver.IsAudioPlayTip)
            return;

        StopReminiscentVoice();
        Tram.HighlightCorrectNumber(DestroyToken).Forget();
        await VoiceOver.PlayTip();
        // A passenger seated during the tip has started a new reminder, which is dropped here too.
        StopReminiscentVoice();
    }
}
