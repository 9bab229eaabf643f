/*
 * Moves the player by animation events. Jump stores a target and plays a jump; the jump event
 * starts the flight, the land event settles the player on the target, and the end of the animation
 * raises JumpFinished. MJTask hears these events and decides on the next move. A fall works the
 * same way, with its own event starting the drop.
 */
namespace Vantolo.PT.Maths;

/// <summary>The character on the pogo stick. The events of its animations time its leaps and its fall.</summary>
public sealed class MJPlayer : ReactiveBaseComponent
{
    const int Track = 10;
    /// <summary>
    /// A draw of 0.12 or less picks the second jump animation.
    /// </summary>
    const float SecondJumpShare = 0.12f;

    TrackEntry? currentAnimation;
    /// <summary>
    /// Kept because the flight starts at the animation's jump event, later than the call to Jump.
    /// </summary>
    Vec3 targetJumpPosition;
    Tween? flight;

    public event Action? JumpStarted;
    public event Action? Landed;
    public event Action<CancellationToken>? JumpFinished;
    public event Action<CancellationToken>? Fallen;

    public required Rig Skeleton { get; init; }
    public string IdleAnimation { get; init; } = "pogo/idle";
    public string JumpAnimation { get; init; } = "pogo/jump";
    public string SecondJumpAnimation { get; init; } = "pogo/jump2";
    public string FallAnimation { get; init; } = "pogo/fall";
    public string WinAnimation { get; init; } = "pogo/win";
    public string JumpEvent { get; init; } = "pogo/jump";
    public string LandEvent { get; init; } = "pogo/land";
    public string FallEvent { get; init; } = "pogo/fall";

    /// <summary>Null when that animation is playing already.</summary>
    public TrackEntry? SetAnimation(string name, bool isLoop) =>
        currentAnimation?.Name == name ? null : currentAnimation = Skeleton.Play(Track, name, isLoop);

    public void Jump(Vec3 targetPosition, CancellationToken token)
    {
        targetJumpPosition = targetPosition;
        var jump = SetAnimation(GetJumpAnimation(), isLoop: false);
        jump?.Event += OnJumpAnimation;
        // Idle comes last, so a handler that started a jump at once would have it replaced; MJTask
        // waits 0.75 seconds first. Idle also replaces the current animation, without which
        // SetAnimation would return null for the same jump next time.
        jump?.Completed += _ =>
        {
            JumpFinished?.Invoke(token);
            Idle();
        };
    }

    public void Fall() => SetAnimation(FallAnimation, isLoop: false)?.Event += OnFallAnimation;

    public void Win() => SetAnimation(WinAnimation, isLoop: false)?.Completed += _ => Idle();

    protected override Task OnActivate()
    {
        Idle();
        return Task.CompletedTask;
    }

    void Idle() => SetAnimation(IdleAnimation, isLoop: true);

    string GetJumpAnimation() => Draw.Fraction > SecondJumpShare ? JumpAnimation : SecondJumpAnimation;

    void OnJumpAnimation(TrackEntry entry, RigEvent raised)
    {
        if (raised.Name == JumpEvent)
        {
            JumpStarted?.Invoke();
            flight = Node.JumpTo(targetJumpPosition, height: 3, 1).Ease(Ease.InQuad);
        }
        else if (raised.Name == LandEvent)
        {
            // The flight may have a frame to go, and the bounce would return to wherever that left it.
            flight?.Kill();
            Node.Position = targetJumpPosition;
            Landed?.Invoke();
            MJPlatform.Bounce(Node);
        }
    }

    void OnFallAnimation(TrackEntry entry, RigEvent raised)
    {
        if (raised.Name != FallEvent)
            return;

        Fallen?.Invoke(DeactivateCancellationToken);
        // One unit deeper and 0.1 seconds longer than MJPlatform.Drown, which sinks the platform.
        Node.MoveYTo(Node.Position.Y - 13, 0.6f).Ease(Ease.InQuad);
    }
}
