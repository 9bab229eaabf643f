namespace Vantolo.Plumtide.UI;

/// <summary>Shows a move over and over: the finger comes down, drags if there is a way to go, and lifts.</summary>
public sealed class PointingHand : Component
{
    const float ReachSeconds = 0.4f, LiftSeconds = 0.55f, DragSeconds = 1.1f, RippleSeconds = 0.6f;

    float clock;

    public required Sprite Glove { get; init; }
    public required Sprite Ring { get; init; }

    /// <summary>The way to drag, in the node's units; zero for a tap.</summary>
    public Vec2 Drag { get; set; }

    protected override void OnEnable()
    {
        clock = 0;
        Pose();
    }

    protected override void OnUpdate()
    {
        clock += Time.Delta;
        Pose();
    }

    void Pose()
    {
        var drags = Drag != Vec2.Zero;
        var lifts = ReachSeconds + (drags ? DragSeconds : 0.15f);
        var t = clock % (lifts + LiftSeconds);
        float Phase(float start, float seconds) => Maths.InverseLerp(start, start + seconds, t);

        var height = 1 - Ease.InQuad.At(Phase(0, ReachSeconds)) + Ease.OutQuad.At(Phase(lifts, LiftSeconds));
        var along = Drag * Ease.InOutSine.At(Phase(ReachSeconds + 0.1f, DragSeconds - 0.2f));
        Glove.Node.LocalPosition = along + new Vec2(22, -34) * (height / Glove.PixelsPerUnit);
        (Glove.Node.Scale, Glove.Node.Angle) = (0.88f + 0.12f * height, 22 - 8 * height);
        Glove.Alpha = drags ? Phase(0, 0.2f) - Phase(lifts + 0.2f, 0.3f) : 1;

        var ripple = Phase(ReachSeconds, RippleSeconds);
        (Ring.Node.Scale, Ring.Alpha) = (0.2f + Ease.OutQuad.At(ripple) * 0.8f, ripple > 0 ? 1 - ripple : 0);
    }
}
