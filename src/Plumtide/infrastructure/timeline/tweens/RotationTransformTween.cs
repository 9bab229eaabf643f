/*
 * Rotates a node from timeline clips. The mixer turns each clip of full weight into a quaternion,
 * adds them up and normalizes the sum into the node's rotation. If a clip asks for it, the node's
 * children then get an opposing local turn.
 */
using System.Numerics;

namespace Oskary.Timeline.Tweens;

public sealed class RotationTransformTweenTrack : TimelineTrack<RotationTransformTweenClip, RotationTransformTweenMixer>;

public sealed class RotationTransformTweenClip : ValueTweenClip<RotationTransformTweenSettings>;

/// <summary>The ends are Euler angles in degrees.</summary>
public sealed record RotationTransformTweenSettings() : ValueTweenSettings<Vec3>(Vec3.Zero, Vec3.Zero)
{
    /// <summary>Turns the children back, as the cabins of a big wheel stay level.</summary>
    public bool ChildrenHorizonAlignment { get; init; } = true;
}

public sealed class RotationTransformTweenMixer : TimelineClipMixer<Node>
{
    /// <summary>
    /// Adds component by component, so the result is generally not of unit length and must be
    /// normalized before use as a rotation.
    /// </summary>
    public static Quaternion AddQuaternions(Quaternion first, Quaternion second) => first + second;

    public static Quaternion ScaleQuaternion(Quaternion rotation, float multiplier) => rotation * multiplier;

    public static float QuaternionMagnitude(Quaternion rotation) => rotation.Length();

    public static Quaternion NormalizeQuaternion(Quaternion rotation)
    {
        var magnitude = QuaternionMagnitude(rotation);
        if (magnitude > 0) return ScaleQuaternion(rotation, 1 / magnitude);

        // A zero quaternion has no direction to keep, and dividing by its length would give no
        // usable rotation.
        Log.Warning("Cannot normalize a quaternion with zero magnitude.");
        return Quaternion.Identity;
    }

    protected override void Mix(Node target)
    {
        var sum = Quaternion.Zero;
        Quaternion? level = null;
        foreach (var input in Inputs)
        {
            if (input.Weight < 1) continue;

            var settings = (RotationTransformTweenSettings)input.Settings;
            var progress = Math.Clamp(settings.EvaluateCurrentCurve(input.Progress), 0, 1);
            // Lerp takes the shorter way round, so a tween from 0 to 270 degrees about one axis
            // turns 90 degrees backwards.
            var rotation = Quaternion.Lerp(Maths.FromEuler(settings.From), Maths.FromEuler(settings.To), progress);

            // A rotation and its negation are the same turn, but they would cancel in the sum.
            sum = AddQuaternions(sum, Quaternion.Dot(sum, rotation) < 0 ? -rotation : rotation);
            // Uses the sum so far, so clips after the last aligned one turn the node without
            // changing this. A turn of 30 degrees about one axis gives -30.
            if (settings.ChildrenHorizonAlignment) level = Maths.FromEuler(-Maths.ToEuler(NormalizeQuaternion(sum)));
        }

        // With no clip at full weight the node keeps its rotation, rather than falling to identity
        // with a warning.
        if (sum == Quaternion.Zero) return;

        target.Rotation = NormalizeQuaternion(sum);
        if (level is not { } counterTurn) return;

        for (var i = 0; i < target.Children.Count; i++) target.Children[i].LocalRotation = counterTurn;
    }
}
