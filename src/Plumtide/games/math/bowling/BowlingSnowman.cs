namespace Vantolo.PT.Maths;

/// <summary>Stands ready until the ball meets it. Its collider must sense nothing else.</summary>
public sealed class BowlingSnowman : Component, ITrigger
{
    const int Track = 10;

    public event Action? HitTarget;

    public required Rig Skeleton { get; init; }
    public required IReadOnlyList<string> Skins { get; init; }
    public required string AppearAnimation { get; init; }
    public required string IdleAnimation { get; init; }
    public required string DestroyAnimation { get; init; }
    public required string PrepareAnimation { get; init; }

    public void SpawnTarget()
    {
        // It may be the one that is still falling, whose last animation would hide it.
        Skeleton.State.Clear();
        Skeleton.Wear(Skins.TakeRandomItem()).Play(Track, AppearAnimation);
        Skeleton.Queue(Track, IdleAnimation, loop: true);
        Skeleton.Pose();
    }

    public void OnTriggerEnter(Collider other)
    {
        HitTarget?.Invoke();
        Skeleton.Play(Track, DestroyAnimation);
        Skeleton.Queue(Track, PrepareAnimation).Completed += _ => Node.Active = false;
    }
}
