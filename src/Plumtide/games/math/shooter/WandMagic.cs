using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.UI;

namespace Vantolo.PT.Maths;

/// <summary>What is seen of a shot: a ring that closes on the target, and a star that flies to it.</summary>
public sealed class WandMagic : Component
{
    // From the wizard's "fire" to its "hit".
    const float FlightSeconds = 0.32f;

    static readonly SoundEffect Zap = new("games/math/shooter/sounds/zap");

    public required Rig Wizard { get; init; }
    public required Sprite Ring { get; init; }

    public void ShowRing()
    {
        (Ring.Alpha, Ring.Node.Scale) = (1, 1.35f);
        Ring.Node.ScaleTo(1, 0.25f);
        Ring.Node.RotateBy(-90, 0.9f);
        Ring.FadeTo(0, 0.25f).Delay(0.65f);
    }

    public void SendStar()
    {
        Zap.Play();
        var from = Wizard.WorldPosition(Wizard.Skeleton.Bone("wand-tip")).XY;
        var flight = Node.Add("Star", from);
        var star = flight.AddSprite("games/math/shooter/art/bolt", order: Ring.Order);
        var trail = flight.Spawn(Kit.Trail());
        trail.Rate = 110;
        star.Node.RotateBy(-360, FlightSeconds);
        Kit.Sparkles(8, radius: 90).PlayOnce(Node, from);
        Tween.Sequence(flight.JumpTo(Ring.Node.Position, height: 1.1f, FlightSeconds).Ease(Ease.Linear))
            .Call(() =>
            {
                star.Enabled = false;
                trail.Rate = 0;
            })
            .Wait(1)
            .Call(flight.Destroy);
    }
}
