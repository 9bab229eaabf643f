using System.Numerics;

namespace Ludra;

/// <summary>The few functions that <see cref="MathF"/> lacks. Angles are in degrees.</summary>
public static class Maths
{
    public const float Epsilon = 1e-6f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);
    public static float Lerp(float a, float b, float t) => LerpUnclamped(a, b, Clamp01(t));
    static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    public static float InverseLerp(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= Epsilon * MathF.Max(1, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    /// <summary>Wraps a value into [0, length).</summary>
    public static float Repeat(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped < length ? wrapped : 0;
    }

    /// <summary>The shortest turn from one angle to another, in [-180, 180).</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;

    /// <summary>Turns about z, then x, then y.</summary>
    public static Quaternion FromEuler(Vec3 degrees) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(degrees.Y), float.DegreesToRadians(degrees.X), float.DegreesToRadians(degrees.Z));

    /// <summary>The inverse of <see cref="FromEuler"/>, each angle in [0, 360).</summary>
    public static Vec3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var locked = MathF.Abs(m.M32) > 0.99999f;
        return new(
            Degrees(MathF.Asin(Math.Clamp(-m.M32, -1, 1))),
            Degrees(locked ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33)),
            Degrees(locked ? 0 : MathF.Atan2(m.M12, m.M22)));

        // Rounded, so that a right angle reads back as exactly 90.
        static float Degrees(float radians) => Repeat(MathF.Round(float.RadiansToDegrees(radians), 3), 360);
    }
}
