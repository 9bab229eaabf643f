/*
 * Provides the arithmetic of vectors in space, along with stepping and spring smoothing towards a
 * target. Implicit conversions take in Vec2, tuples and the numerics Vector3, so those can be
 * passed where a Vec3 is expected; going back to the plane takes an explicit XY.
 */
using System.Numerics;

namespace Ludra;

/// <summary>A point, direction or scale in space. A greater z is further from the camera.</summary>
public readonly record struct Vec3(float X, float Y, float Z)
{
    public static Vec3 Zero => default;
    public static Vec3 One => new(1, 1, 1);

    public Vec2 XY => new(X, Y);
    public float Length => MathF.Sqrt(X * X + Y * Y + Z * Z);

    /// <summary>The same direction at length 1; zero stays zero.</summary>
    public Vec3 Normalized => Length is > Maths.Epsilon and var length ? this / length : Zero;

    public static Vec3 All(float value) => new(value, value, value);
    public static float Distance(Vec3 a, Vec3 b) => (a - b).Length;
    public static float Dot(Vec3 a, Vec3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;
    public static Vec3 Lerp(Vec3 a, Vec3 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));
    public static Vec3 LerpUnclamped(Vec3 a, Vec3 b, float t) => a + (b - a) * t;

    /// <summary>
    /// The first branch returns the target itself, so repeated steps end on it exactly instead of
    /// circling it.
    /// </summary>
    public static Vec3 MoveTowards(Vec3 from, Vec3 to, float maxStep) =>
        Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

    /// <summary>One step of a critically damped spring, which never overshoots.</summary>
    public static Vec3 SmoothDamp(Vec3 from, Vec3 to, ref Vec3 velocity, float smoothTime, float maxSpeed, float delta)
    {
        // With no time passed the velocity is left as it was, and the division by time is not an
        // issue for the next step.
        if (delta <= 0)
            return from;

        // Keeps the division below finite when the smoothing time is zero or negative.
        smoothTime = MathF.Max(smoothTime, 1e-4f);
        var stiffness = 2 / smoothTime;
        // A far target is replaced by a nearer one, at most maxSpeed * smoothTime away, which
        // limits the pull of the spring.
        var goal = MoveTowards(from, to, maxSpeed * smoothTime);
        var decay = MathF.Exp(-stiffness * delta);
        // Together with decay this is the closed solution of the spring, not an approximation by
        // small steps. From 0 to 10 at rest, with smoothTime 1 and delta 0.1, stiffness is 2,
        // decay about 0.819 and push -2, so next is about 0.18 and the velocity about 3.27.
        var push = (velocity + (from - goal) * stiffness) * delta;
        var next = goal + (from - goal + push) * decay;
        // Positive when next lies beyond the real target, seen from the start. The result then
        // snaps to the target and the velocity is dropped, so that the following step does not
        // carry on past it.
        var overshot = Dot(to - from, next - to) > 0;
        velocity = overshot ? Zero : (velocity - push * stiffness) * decay;
        return overshot ? to : next;
    }

    public Vec3 Transform(in Matrix4x4 matrix) => Vector3.Transform(this, matrix);
    public override string ToString() => FormattableString.Invariant($"({X:0.###}, {Y:0.###}, {Z:0.###})");

    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vec3 operator -(Vec3 a) => new(-a.X, -a.Y, -a.Z);
    public static Vec3 operator *(Vec3 a, Vec3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);
    public static Vec3 operator *(Vec3 a, float k) => new(a.X * k, a.Y * k, a.Z * k);
    public static Vec3 operator *(float k, Vec3 a) => a * k;
    public static Vec3 operator /(Vec3 a, float k) => new(a.X / k, a.Y / k, a.Z / k);
    public static implicit operator Vec3(Vec2 v) => new(v.X, v.Y, 0);
    public static implicit operator Vec3((float X, float Y) v) => new(v.X, v.Y, 0);
    public static implicit operator Vec3((float X, float Y, float Z) v) => new(v.X, v.Y, v.Z);
    public static implicit operator Vec3(Vector3 v) => new(v.X, v.Y, v.Z);
    public static implicit operator Vector3(Vec3 v) => new(v.X, v.Y, v.Z);
}
