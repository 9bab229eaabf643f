namespace Vantolo.Logic.TramStop;

/// <summary>The tram, its driver or a passenger: a rig that acts on one track, over whatever idles beneath.</summary>
public abstract class Performer : Component
{
    public const int Track = 10;

    public required Rig Skeleton { get; init; }

    /// <summary>With no name, the track fades out.</summary>
    public virtual TrackEntry SetAnimation(string? name, bool loop) =>
        string.IsNullOrEmpty(name) ? Skeleton.State.Stop(Track, 0.2f) : Skeleton.Play(Track, name, loop);

    protected void PlayThenLoop(string once, string looped)
    {
        SetAnimation(once, loop: false);
        Skeleton.Queue(Track, looped, loop: true);
    }
}

/// <summary>Stands at the controls.</summary>
public sealed class Driver : Performer
{
    public required string DriveAnimation { get; init; }
    public required IReadOnlyList<string> IdleAnimations { get; init; }
    public required string WinAnimation { get; init; }

    public void Idle() => SetAnimation(IdleAnimations.TakeRandomItem(), loop: true);
    public void Drive() => SetAnimation(DriveAnimation, loop: true);
    public void Win() => PlayThenLoop(WinAnimation, IdleAnimations.TakeRandomItem());
}
