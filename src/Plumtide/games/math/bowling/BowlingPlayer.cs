/*
 * Plays the bowler's animations on one track: OnAnswered starts the shot or the fail, a named rig
 * event within it raises Throw so that the game can release the ball, and its completion leads
 * back to idle.
 */
namespace Vantolo.PT.Maths;

public sealed class BowlingPlayer : Component
{
    const int Track = 10;

    TrackEntry? currentAnimation;

    /// <summary>Raised at the moment at which the ball leaves the hand.</summary>
    public event Action? Throw;

    public required Rig Skeleton { get; init; }
    public required string IdleAnimation { get; init; }
    public required string ShootAnimation { get; init; }
    public required string FailAnimation { get; init; }

    public void OnAnswered(bool isCorrect)
    {
        if (SetAnimation(isCorrect ? ShootAnimation : FailAnimation, isLoop: false) is not { } entry)
            return;

        entry.Event += OnAnimationEvent;
        entry.Completed += _ => SetAnimation(IdleAnimation, isLoop: true);
    }

    protected override void OnStart() => SetAnimation(IdleAnimation, isLoop: true);

    /// <summary>
    /// Null means that this animation is already the current one. It is not restarted, and
    /// OnAnswered then adds no second set of handlers.
    /// </summary>
    TrackEntry? SetAnimation(string name, bool isLoop) =>
        currentAnimation?.Name == name ? null : currentAnimation = Skeleton.Play(Track, name, isLoop);

    void OnAnimationEvent(TrackEntry entry, RigEvent happened)
    {
        if (happened.Name == "bowling/throw")
            Throw?.Invoke();
    }
}
