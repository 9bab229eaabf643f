namespace Vantolo.PT.Maths;

/// <summary>The one with the wand.</summary>
public sealed class ShooterPlayer : ReactiveBaseComponent
{
    const int Track = 10;

    TrackEntry? shot;

    /// <summary>The star leaves the wand.</summary>
    public event Action? Fire;

    /// <summary>The star arrives. The round cannot go on without it.</summary>
    public event Action? HitTarget;

    public required Rig Skeleton { get; init; }

    /// <summary>The marker that is moved onto a tapped target.</summary>
    public required Node Aim { get; init; }

    public required string IdleAnimation { get; init; }
    public required string ShootAnimation { get; init; }
    public required string FailAnimation { get; init; }

    public void AimToTarget(Vec3 point) => Aim.Position = point;

    /// <summary>
    /// Starts afresh even while the last shot still plays, since every right answer waits for a hit of its own.
    /// </summary>
    public void OnAnswered(bool isCorrect)
    {
        shot = Skeleton.Play(Track, isCorrect ? ShootAnimation : FailAnimation);
        shot.Event += OnAnimationEvent;
        Skeleton.Queue(Track, IdleAnimation, loop: true);
    }

    // Enabled again in mid-shot, the shot plays on: its hit is what the round waits for.
    protected override Task OnActivate()
    {
        if (Skeleton.State.Current(Track) is null)
            Skeleton.Play(Track, IdleAnimation, loop: true);
        return Task.CompletedTask;
    }

    void OnAnimationEvent(TrackEntry entry, RigEvent happened)
    {
        if (entry != shot)
            return;

        if (happened.Name == "shooter/fire")
            Fire?.Invoke();
        else if (happened.Name == "shooter/hit")
            HitTarget?.Invoke();
    }
}
