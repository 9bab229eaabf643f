namespace Oskary.Infrastructure.Extensions;

/// <summary>Key frames of the curves that rig animations are made of: one for a turn, a pair for a move.</summary>
public static class OsselTimelinesExtensions
{
    public static float GetValueFor(this Curve rotation, int frameIndex) => rotation.Keys[frameIndex].Value;

    public static Vec2 GetValueFor(this (Curve X, Curve Y) translation, int frameIndex) =>
        (translation.X.GetValueFor(frameIndex), translation.Y.GetValueFor(frameIndex));

    /// <summary>A copy that runs straight between its first key frames. Curves are shared, so none is changed in place.</summary>
    public static Curve SetLinearInterpolationForAllKeyFrames(this Curve curve, int framesCount)
    {
        CurveKey[] keys = [.. curve.Keys];
        for (var i = 1; i < framesCount; i++)
        {
            var slope = (keys[i].Value - keys[i - 1].Value) / (keys[i].Time - keys[i - 1].Time);
            (keys[i - 1], keys[i]) = (keys[i - 1] with { OutSlope = slope }, keys[i] with { InSlope = slope });
        }

        return new(keys);
    }
}
