namespace Vantolo.PT.Maths;

/// <summary>A racer: it runs along the x axis to the finish, easing towards the speed that it aims at.</summary>
public abstract class RaceCharacterController : ReactiveBaseComponent
{
    public const int MainTrack = 10;
    public const int OverlayTrack = 15;

    const float SpeedSmoothDuration = 0.5f;

    // Coming in after the race: the seconds it takes, and how far short of the winner's rest it stops.
    const float ComingInSeconds = 1.4f;
    const float ComingInGap = 1.1f;

    TrackEntry? currentAnimation;
    float prevSpeed;
    float speedSmoothTime;
    bool comingIn;

    public event Action? RaceStart;

    /// <summary>This racer has reached the finish.</summary>
    public event Action? FinishRace;

    /// <summary>It has celebrated, too. The flag tells whether it is the player's.</summary>
    public event Action<bool, CancellationToken>? FinishLevel;

    public required MathRaceParameters RaceParameters { get; init; }

    /// <summary>In base speeds: an opponent's steady pace, or what the player gains by a right answer.</summary>
    public float SpeedFactor { get; init; } = 1;

    /// <summary>Frames this racer while it is enabled.</summary>
    public VirtualCamera? CharacterCamera { get; init; }

    public required Rig Skeleton { get; init; }
    public required string IdleAnimation { get; init; }
    public float BaseAnimationScale { get; init; } = 1;
    public IReadOnlyList<string> PrepareAnimations { get; init; } = [];
    public required IReadOnlyList<string> MoveAnimations { get; init; }
    public string WinAnimation { get; init; } = "";

    public bool IsRaceActive { get; private set; }
    public float DistancePercentage { get; private set; }

    /// <summary>In world units a second.</summary>
    public float CurrentSpeed { get; private set; }

    public float TargetSpeed { get; protected set; }

    protected Vec3 FinishPosition { get; private set; }
    protected abstract bool IsPlayer { get; }

    public void SetRaceFinish(float distance) => FinishPosition = Node.Position with { X = distance };

    public abstract Task PrepareToRace(CancellationToken token);

    public virtual void StartRace()
    {
        IsRaceActive = true;
        RaceStart?.Invoke();
    }

    public virtual void StopRace()
    {
        (CurrentSpeed, IsRaceActive) = (0, false);
        SetAnimation(IdleAnimation, 1, isLoop: true);
    }

    /// <summary>
    /// After the other racer has won: runs on from out of view, or from where it is if nearer, and stops just short of where
    /// the winner rests. Nothing of the race is done on the way.
    /// </summary>
    public void ComeIn(float behind)
    {
        if (Node.Position.X < FinishPosition.X - behind)
            Node.Position = Node.Position with { X = FinishPosition.X - behind };
        CurrentSpeed = MathF.Max(0, FinishPosition.X - ComingInGap - Node.Position.X) / ComingInSeconds;
        comingIn = CurrentSpeed > 0;
        if (comingIn)
            SetAnimation(MoveAnimations[Math.Min(2, MoveAnimations.Count - 1)], BaseAnimationScale, isLoop: true);
    }

    /// <summary>Plays an animation. If it is the current one already, only its pace changes and there is no entry.</summary>
    public TrackEntry? SetAnimation(string name, float scale, bool isLoop) =>
        MakeCurrent(IsCurrent(name) ? null : Skeleton.Play(MainTrack, name, isLoop), scale);

    /// <summary>Like <see cref="SetAnimation"/>, but queued.</summary>
    public TrackEntry? AddAnimation(string name, float scale, float delay, bool isLoop) =>
        MakeCurrent(IsCurrent(name) ? null : Skeleton.Queue(MainTrack, name, isLoop, delay), scale);

    /// <summary>Plays an animation over the running.</summary>
    public TrackEntry SetAdditionalAnimation(string name, float scale, bool isLoop)
    {
        var entry = Skeleton.Play(OverlayTrack, name, isLoop);
        entry.TimeScale = scale;
        return entry;
    }

    public void ClearAdditionalAnimation() => Skeleton.State.Stop(OverlayTrack, Skeleton.Data.DefaultMix);

    /// <summary>Shows this racer through its own camera for some milliseconds.</summary>
    public async Task FocusOnCharacter(CancellationToken token, int timeToFocus)
    {
        if (CharacterCamera is not { IsActiveAndEnabled: false })
            return;

        CharacterCamera.Enabled = true;
        if (!await Wait.Seconds(timeToFocus / 1000f, token).WasCancelled())
            CharacterCamera.Enabled = false;
    }

    protected override Task OnActivate()
    {
        SetAnimation(IdleAnimation, 1, isLoop: true);
        DistancePercentage = 0;
        return Task.CompletedTask;
    }

    protected override void OnUpdate()
    {
        if (comingIn)
            ComeOn();
        if (!IsRaceActive)
            return;

        CheckCloseFinish();
        CheckFinish(DeactivateCancellationToken);

        // The finish stops the racer, which must not pick its speed up again in the same frame.
        if (!IsRaceActive)
            return;

        SmoothSpeed();
        Node.Position = Vec3.MoveTowards(Node.Position, FinishPosition, CurrentSpeed * Time.Delta);
        DistancePercentage = Node.Position.X / FinishPosition.X * 100;
    }

    protected virtual void CheckCloseFinish()
    {
    }

    /// <summary>After a delay, plays one of the warm-ups and goes back to idling.</summary>
    protected async Task WarmUp(float delay, CancellationToken token)
    {
        if (PrepareAnimations.Count == 0)
            return;

        await Wait.Seconds(delay, token);
        if (!IsRaceActive && SetAnimation(PrepareAnimations.TakeRandomItem(), 1, isLoop: false) is { } warmUp)
            AddAnimation(IdleAnimation, 1, warmUp.Duration, isLoop: true);
    }

    void CheckFinish(CancellationToken token)
    {
        if (Node.Position.X < FinishPosition.X)
            return;

        FinishRace?.Invoke();
        if (WinAnimation == "")
            FinishLevel?.Invoke(IsPlayer, token);
        else if (SetAnimation(WinAnimation, 1, isLoop: false) is { } win)
            win.Completed += _ => FinishLevel?.Invoke(IsPlayer, token);
    }

    void ComeOn()
    {
        var goal = FinishPosition with { X = FinishPosition.X - ComingInGap };
        Node.Position = Vec3.MoveTowards(Node.Position, goal, CurrentSpeed * Time.Delta);
        DistancePercentage = Node.Position.X / FinishPosition.X * 100;
        if (Node.Position.X < goal.X)
            return;

        (CurrentSpeed, comingIn) = (0, false);
        SetAnimation(IdleAnimation, 1, isLoop: true);
    }

    void SmoothSpeed()
    {
        if (CurrentSpeed == TargetSpeed)
        {
            (prevSpeed, speedSmoothTime) = (CurrentSpeed, 0);
            return;
        }

        // The last step lands on the target itself: a rounding error would keep the ramp from ever settling.
        speedSmoothTime += Time.Delta;
        var progress = speedSmoothTime / SpeedSmoothDuration;
        CurrentSpeed = progress < 1 ? float.Lerp(prevSpeed, TargetSpeed, progress) : TargetSpeed;
    }

    bool IsCurrent(string name) => currentAnimation?.Name == name;

    TrackEntry? MakeCurrent(TrackEntry? started, float scale)
    {
        currentAnimation = started ?? currentAnimation;
        currentAnimation!.TimeScale = scale;
        return started;
    }
}
