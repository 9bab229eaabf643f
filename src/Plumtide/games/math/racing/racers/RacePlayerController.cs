namespace Vantolo.PT.Maths;

/// <summary>The child's racer. Right answers speed it up, wrong ones slow it down, and with none it comes to rest.</summary>
public sealed class RacePlayerController : RaceCharacterController
{
    const float MistakeFactor = 0.67f;
    const float StallSpeed = 0.5f;
    const int TopSpeedIndex = 3;

    TrackEntry? overrideMoveAnimation;
    CancellationTokenSource boostTimerCancellation = new();

    /// <summary>The seconds after an answer before the speed begins to die away.</summary>
    public int BoostTime { get; init; } = 15;

    /// <summary>What each step of the slowdown leaves of the speed. It also scales the limits of the speed index.</summary>
    public float BoostFactor { get; init; } = 0.9f;

    /// <summary>The seconds between two steps of the slowdown.</summary>
    public int SlowdownDelay { get; init; } = 1;

    /// <summary>How much faster the running is played for each base speed.</summary>
    public float AnimationScaleFactor { get; init; } = 0.2f;

    /// <summary>One for low speed and one for high.</summary>
    public required IReadOnlyList<string> MistakeAnimations { get; init; }

    /// <summary>Shown only at top speed.</summary>
    public required Node Trail { get; init; }

    protected override bool IsPlayer => true;

    float SpeedRatio => CurrentSpeed / RaceParameters.BaseSpeed;

    /// <summary>From 0 for a walk to 3 for top speed.</summary>
    public int GetSpeedIndex() =>
        SpeedRatio > 8 * BoostFactor ? TopSpeedIndex : SpeedRatio > 6 * BoostFactor ? 2 : SpeedRatio > BoostFactor ? 1 : 0;

    public void OnAnswered(bool isAnswerCorrect)
    {
        var stalls = !isAnswerCorrect && TargetSpeed <= StallSpeed;
        TargetSpeed = isAnswerCorrect ? TargetSpeed + SpeedFactor * RaceParameters.BaseSpeed
            : stalls ? 0
            : TargetSpeed * MistakeFactor;

        boostTimerCancellation.Cancel();
        boostTimerCancellation = new();
        if (!stalls)
            BoostTimer(boostTimerCancellation.Token).Forget();
        if (!isAnswerCorrect)
            Stumble();
    }

    public override Task PrepareToRace(CancellationToken token) =>
        Rng.Shared.Range(0, 3) == 0 ? Task.CompletedTask : WarmUp(delay: 1, token);

    public override void StopRace()
    {
        base.StopRace();
        boostTimerCancellation.Cancel();
        Trail.Active = false;
    }

    protected override Task Start()
    {
        Trail.Active = false;
        return base.Start();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsRaceActive)
            return;

        if (CurrentSpeed <= 0)
        {
            SetAnimation(IdleAnimation, 1, isLoop: true);
            overrideMoveAnimation = null;
            return;
        }

        var index = GetSpeedIndex();
        Trail.Active = index == TopSpeedIndex;
        if (overrideMoveAnimation is null)
            SetAnimation(MoveAnimations[index], BaseAnimationScale + SpeedRatio * AnimationScaleFactor, isLoop: true);
    }

    protected override void OnDestroy() => boostTimerCancellation.Cancel();

    // Every answer cancels the last timer, which ends quietly: a thrown cancellation made each tap slow.
    async Task BoostTimer(CancellationToken token)
    {
        if (await Wait.Seconds(BoostTime, token).WasCancelled())
            return;
        while (TargetSpeed >= BoostFactor)
        {
            TargetSpeed *= BoostFactor;
            if (await Wait.Seconds(SlowdownDelay, token).WasCancelled())
                return;
        }
        TargetSpeed = 0;
    }

    void Stumble()
    {
        var mistake = MistakeAnimations[SpeedRatio <= 1 ? 0 : 1];
        overrideMoveAnimation = CurrentSpeed == 0 ? null : SetAnimation(mistake, 1, isLoop: false);
        overrideMoveAnimation?.Completed += _ => overrideMoveAnimation = null;
    }
}
