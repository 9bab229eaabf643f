/*
 * Loops a doze animation from the start; Wake replaces it on the same track, with a sound if there
 * is one.
 */
namespace Vantolo.PT.Maths;

/// <summary>An animal that dozes on a platform until somebody lands there.</summary>
public abstract class MJInhabitant : Component
{
    const int Track = 10;

    public required Rig Skeleton { get; init; }
    public required string IdleAnimation { get; init; }
    public required string WakeAnimation { get; init; }
    public AudioSource? WakeSound { get; init; }

    public void Wake()
    {
        // Dozing resumes when the wake animation completes, so waking needs no timer.
        Skeleton.Play(Track, WakeAnimation).Completed += _ => Doze();
        WakeSound?.Play();
    }

    protected override void OnStart() => Doze();

    void Doze() => Skeleton.Play(Track, IdleAnimation, loop: true);
}

public sealed class MJWorm : MJInhabitant;

public sealed class MJTurtle : MJInhabitant;
