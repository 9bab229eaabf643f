namespace Vantolo.PT.Maths;

/// <summary>A zone around a racer, which glances about, looks back when it is caught and reacts to being passed.</summary>
public sealed class InteractionController : ReactiveBaseComponent, ITrigger
{
    // The racers start side by side, which is no reason to look back.
    const float StartingStretch = 9;
    const int FocusMilliseconds = 1500;

    CancellationTokenSource lookTimerCancellation = new();
    bool isTriggerEntered;

    public required RaceCharacterController Character { get; init; }
    public required IReadOnlyList<string> LookTopDownAnimations { get; init; }

    /// <summary>Empty for a racer that never looks back.</summary>
    public string LookBackAnimation { get; init; } = "";

    /// <summary>Empty for a racer that does not mind being passed.</summary>
    public string OvertakeAnimation { get; init; } = "";

    public void OnTriggerEnter(Collider other)
    {
        var x = Character.Node.Position.X;
        if (LookBackAnimation == "" || x < StartingStretch || x <= other.Node.Position.X || isTriggerEntered)
            return;

        isTriggerEntered = true;
        React(LookBackAnimation);
    }

    public void OnTriggerExit(Collider other)
    {
        if (OvertakeAnimation == "" || !isTriggerEntered)
            return;

        isTriggerEntered = false;
        Character.FocusOnCharacter(DeactivateCancellationToken, FocusMilliseconds).Forget();
        React(OvertakeAnimation);
    }

    protected override Task OnActivate()
    {
        (lookTimerCancellation, isTriggerEntered) = (new(), false);
        Character.RaceStart += StartLookTimer;
        return Task.CompletedTask;
    }

    protected override void OnDeactivate()
    {
        Character.RaceStart -= StartLookTimer;
        lookTimerCancellation.Cancel();
        base.OnDeactivate();
    }

    void StartLookTimer() => LookTimer(lookTimerCancellation.Token).Forget();

    async Task LookTimer(CancellationToken token)
    {
        if (!Character.IsRaceActive)
            return;

        // Cancelled at every meeting of the racers, so it ends quietly rather than by a throw.
        if (await Wait.Seconds(Rng.Shared.Range(2, 5), token).WasCancelled())
            return;
        if (Character.IsRaceActive)
            React(LookTopDownAnimations.TakeRandomItem());
    }

    void React(string animation)
    {
        lookTimerCancellation.Cancel();
        lookTimerCancellation = new();
        Character.SetAdditionalAnimation(animation, 1, isLoop: false).Completed += _ =>
        {
            Character.ClearAdditionalAnimation();
            if (IsActiveAndEnabled)
                StartLookTimer();
        };
    }
}
