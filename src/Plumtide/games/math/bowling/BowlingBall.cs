using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.UI;

namespace Vantolo.PT.Maths;

/// <summary>Either in the bowler's hand or thrown.</summary>
public sealed class BowlingBall : Component
{
    public const float Radius = 0.54f;

    static readonly SoundEffect Roll = new("games/math/bowling/sounds/roll");

    public required ParentConstraint BallHolder { get; init; }
    public required Body Ball { get; init; }
    public required Vec2 CorrectForce { get; init; }
    public required Vec2 FailForce { get; init; }

    /// <summary>The light on the ball, which does not roll with it.</summary>
    public required Node Gloss { get; init; }

    Particles? puff;

    public void HoldBall()
    {
        if (!Ball.IsKinematic)
        {
            PlayPuff();
            Node.Scale = 0.2f;
            Node.ScaleTo(1, 0.25f).Ease(Ease.OutBack);
        }

        (Ball.Velocity, Ball.AngularVelocity, Ball.GravityScale, Ball.IsKinematic) = (Vec2.Zero, 0, 0, true);
        BallHolder.Enabled = true;
    }

    public void ThrowBall(bool isCorrect)
    {
        BallHolder.Enabled = false;
        (Ball.GravityScale, Ball.IsKinematic) = (1, false);
        Ball.AddForce(isCorrect ? CorrectForce : FailForce);
        (isCorrect ? Roll : Sfx.Boing).Play();

        // It slides as it rolls: at the full rate the holes would be a blur.
        Ball.AngularVelocity = -float.RadiansToDegrees(Ball.Velocity.X / Radius) / 2;
    }

    // Made with the level and played again at every return: a new effect at each answer made the tap's frame the slowest.
    protected override void OnStart() => puff = Kit.Puff().Keep(Node.Parent!);

    protected override void OnLateUpdate() => Gloss.Angle = -Node.Angle;

    void PlayPuff()
    {
        puff!.Node.LocalPosition = Node.LocalPosition with { Z = 0 };
        puff.PlayAgain();
    }
}
