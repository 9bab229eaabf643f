/*
 * Provides the arithmetic of plane vectors: component-wise operators, lengths, angles and
 * interpolation. The y axis points up, so positive angles turn counter-clockwise. It is tied to
 * Vec3 by an implicit conversion that sets z to 0, which MoveTowards uses to share the version
 * there.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ludra;

/// <summary>A point or direction in the plane. A tuple converts to it: <c>at: (-9, 2.5f)</c>.</summary>
public readonly record struct Vec2(float X, float Y)
{
    // The stage works out where hundreds of strokes reach each frame in methods too large for the operators to be taken in
    // without being asked.
    const MethodImplOptions Inline = MethodImplOptions.AggressiveInlining;

    public static Vec2 Zero => default;
    public static Vec2 One => new(1, 1);
    public static Vec2 Up => new(0, 1);
    public static Vec2 Down => new(0, -1);
    public static Vec2 Left => new(-1, 0);
    public static Vec2 Right => new(1, 0);

    public float Length => MathF.Sqrt(X * X + Y * Y);

    /// <summary>The same direction at length 1; zero stays zero.</summary>
    public Vec2 Normalized => Length is > Maths.Epsilon and var length ? this / length : Zero;

    /// <summary>Degrees counter-clockwise from the x axis.</summary>
    public float Angle => float.RadiansToDegrees(MathF.Atan2(Y, X));

    /// <summary>
    /// CosPi and SinPi take half turns, hence the 180, and are exact at right angles: 90 gives (0,
    /// 1) with no rounding residue in x. Angle reads the result back within -180 to 180, so 270
    /// returns as -90.
    /// </summary>
    public static Vec2 FromAngle(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
    public static float Distance(Vec2 a, Vec2 b) => (a - b).Length;
    public static float Dot(Vec2 a, Vec2 b) => a.X * b.X + a.Y * b.Y;
    /// <summary>
    /// Positive when b lies counter-clockwise of a, as Cross(Right, Up) is 1, and zero when the two
    /// are parallel.
    /// </summary>
    public static float Cross(Vec2 a, Vec2 b) => a.X * b.Y - a.Y * b.X;
    [MethodImpl(Inline)]
    public static Vec2 Min(Vec2 a, Vec2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
    [MethodImpl(Inline)]
    public static Vec2 Max(Vec2 a, Vec2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    public static Vec2 Lerp(Vec2 a, Vec2 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));
    /// <summary>
    /// A t outside 0 to 1 carries on along the line: 1.5 ends half the distance beyond b.
    /// </summary>
    public static Vec2 LerpUnclamped(Vec2 a, Vec2 b, float t) => a + (b - a) * t;
    /// <summary>
    /// Lands exactly on the target once it is within reach. From (0, 0) towards (3, 4), 5 away, a
    /// step of 2 gives (1.2, 1.6).
    /// </summary>
    public static Vec2 MoveTowards(Vec2 from, Vec2 to, float maxStep) => Vec3.MoveTowards(from, to, maxStep).XY;

    public Vec3 WithZ(float z) => new(X, Y, z);
    /// <summary>
    /// Includes the translation in M31 and M32, so it suits points; a direction would be shifted by
    /// it.
    /// </summary>
    public Vec2 Transform(in Matrix3x2 m) => new(X * m.M11 + Y * m.M21 + m.M31, X * m.M12 + Y * m.M22 + m.M32);
    public override string ToString() => FormattableString.Invariant($"({X:0.###}, {Y:0.###})");

    [MethodImpl(Inline)]
    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);
    [MethodImpl(Inline)]
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.X - b.X, a.Y - b.Y);
    [MethodImpl(Inline)]
    public static Vec2 operator -(Vec2 a) => new(-a.X, -a.Y);
    /// <summary>
    /// Multiplies component by component: (2, 3) times (4, 5) is (8, 15). Dot gives the scalar
    /// product.
    /// </summary>
    [MethodImpl(Inline)]
    public static Vec2 operator *(Vec2 a, Vec2 b) => new(a.X * b.X, a.Y * b.Y);
    [MethodImpl(Inline)]
    public static Vec2 operator *(Vec2 a, float k) => new(a.X * k, a.Y * k);
    [MethodImpl(Inline)]
    public static Vec2 operator *(float k, Vec2 a) => a * k;
    /// <summary>
    /// A zero divisor does not throw but gives infinities or NaN, which is why Normalized checks
    /// the length first.
    /// </summary>
    [MethodImpl(Inline)]
    public static Vec2 operator /(Vec2 a, float k) => new(a.X / k, a.Y / k);
    public static implicit operator Vec2((float X, float Y) v) => new(v.X, v.Y);
}
