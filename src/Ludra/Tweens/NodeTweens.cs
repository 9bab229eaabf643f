/*
 * Builds tweens that move, turn, scale or shake a node, or move a box. The overloads with simpler
 * goals fill in the missing axes and pass on to the Vec3 forms, which hand a getter and setter to
 * a PropertyTween; punches and shakes become a Wobble, which adds an offset to the current value
 * instead of heading for a goal. Each tween is running once returned, but reads its start value
 * only at its first step.
 */
namespace Ludra;

/// <summary>The tweens of a node's place. A <see cref="Vec2"/> goal leaves z alone.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public Tween MoveTo(Vec3 to, float seconds) => node.Vector(() => node.Position, v => node.Position = v, to, seconds);

        // The z of the goal is read at this call, not at the first step. If z changes during a
        // delay, the tween brings it back to the earlier value.
        public Tween MoveTo(Vec2 to, float seconds) => node.MoveTo(to.WithZ(node.Position.Z), seconds);

        // Each write rereads the position and replaces only y, so something else can move x and z
        // meanwhile.
        public Tween MoveYTo(float y, float seconds) =>
            Tween.Float(node, () => node.Position.Y, v => node.Position = node.Position with { Y = v }, y, seconds);

        public Tween LocalMoveTo(Vec3 to, float seconds) =>
            node.Vector(() => node.LocalPosition, v => node.LocalPosition = v, to, seconds);

        public Tween LocalMoveTo(Vec2 to, float seconds) => node.LocalMoveTo(to.WithZ(node.LocalPosition.Z), seconds);

        public Tween LocalMoveXTo(float x, float seconds) => Tween.Float(
            node, () => node.LocalPosition.X, v => node.LocalPosition = node.LocalPosition with { X = v }, x, seconds);

        public Tween LocalMoveYTo(float y, float seconds) => Tween.Float(
            node, () => node.LocalPosition.Y, v => node.LocalPosition = node.LocalPosition with { Y = v }, y, seconds);

        /// <summary>Leaps to a world position, rising <paramref name="height"/> over the straight way.</summary>
        public Tween JumpTo(Vec3 to, float height, float seconds, int jumps = 1) => new Jump(node, to, height, jumps, seconds);

        public Tween ScaleTo(Vec3 to, float seconds) => node.Vector(() => node.LocalScale, v => node.LocalScale = v, to, seconds);

        public Tween ScaleTo(Vec2 to, float seconds) => node.ScaleTo(to.WithZ(node.LocalScale.Z), seconds);

        // Sets z to the same scale too, unlike the Vec2 form.
        public Tween ScaleTo(float to, float seconds) => node.ScaleTo(Vec3.All(to), seconds);

        /// <summary>Turns the shortest way to Euler angles.</summary>
        public Tween LocalRotateTo(Vec3 euler, float seconds) =>
            new PropertyTween<Vec3>(node, () => node.LocalEuler, v => node.LocalEuler = v, euler, seconds, Nearest);

        // The goal has x and y at 0, so any tilt about those axes is turned away as well.
        public Tween LocalRotateTo(float degrees, float seconds) => node.LocalRotateTo(new Vec3(0, 0, degrees), seconds);

        /// <summary>Turns about the node's own axes by any amount, full turns included.</summary>
        public Tween RotateBy(Vec3 euler, float seconds)
        {
            // Begin replaces this value at the first step, before any rotation is written.
            var start = node.LocalRotation;
            // Interpolates angles from zero rather than between rotations, which keeps full turns:
            // with 720 degrees, an eased progress of 0.5 gives 360. Multiplying on the right of
            // the start turns about the node's own axes.
            return node.Vector(Begin, turned => node.LocalRotation = start * Maths.FromEuler(turned), euler, seconds);

            // Serves as the tween's getter, so a delayed or sequenced turn starts from the
            // rotation the node has by then.
            Vec3 Begin()
            {
                start = node.LocalRotation;
                return Vec3.Zero;
            }
        }

        public Tween RotateBy(float degrees, float seconds) => node.RotateBy(new Vec3(0, 0, degrees), seconds);

        /// <summary>Springs out by <paramref name="punch"/> and settles.</summary>
        /// <param name="vibrato">Swings a second.</param>
        /// <param name="elasticity">How far, from 0 to 1, it swings to the other side of its rest.</param>
        public Tween PunchScale(Vec3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            node.WobbleScale(seconds, Ease.OutQuad, Wobble.Punch(punch, seconds, vibrato, elasticity));

        /// <inheritdoc cref="PunchScale"/>
        public Tween PunchPosition(Vec3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            node.WobblePosition(seconds, Ease.OutQuad, Wobble.Punch(punch, seconds, vibrato, elasticity));

        /// <summary>Darts about its rest <paramref name="vibrato"/> times a second, and ends there.</summary>
        public Tween ShakePosition(float seconds, float strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
            node.WobblePosition(seconds, Ease.Linear, Wobble.Shake(strength, seconds, vibrato, randomness, fadeOut));

        /// <inheritdoc cref="ShakePosition"/>
        public Tween ShakeScale(float seconds, float strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
            node.WobbleScale(seconds, Ease.Linear, Wobble.Shake(strength, seconds, vibrato, randomness, fadeOut));

        // The unclamped lerp lets overshooting eases and incremental loops, whose progress exceeds
        // 1, go past the goal.
        Tween Vector(Func<Vec3> get, Action<Vec3> set, Vec3 to, float seconds) =>
            new PropertyTween<Vec3>(node, get, set, to, seconds, Vec3.LerpUnclamped);

        Tween WobbleScale(float seconds, Ease ease, Func<float, Vec3> offset) =>
            new Wobble(node, () => node.LocalScale, v => node.LocalScale = v, seconds, ease, offset);

        Tween WobblePosition(float seconds, Ease ease, Func<float, Vec3> offset) =>
            new Wobble(node, () => node.LocalPosition, v => node.LocalPosition = v, seconds, ease, offset);
    }

    public static Tween AnchoredMoveTo(this Box box, Vec2 to, float seconds) =>
        new PropertyTween<Vec2>(box, () => box.AnchoredPosition, v => box.AnchoredPosition = v, to, seconds, Vec2.LerpUnclamped);

    /// <summary>
    /// Adds a share of the signed difference on each axis. From 350 to 10 the difference is 20, so
    /// halfway gives 360; at progress 1 PropertyTween writes the goal itself, 10 and not 370.
    /// </summary>
    static Vec3 Nearest(Vec3 from, Vec3 to, float progress) =>
        from + progress * new Vec3(
            Maths.DeltaAngle(from.X, to.X), Maths.DeltaAngle(from.Y, to.Y), Maths.DeltaAngle(from.Z, to.Z));
}
