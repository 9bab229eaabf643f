using System.Numerics;

namespace Ludra;

/// <summary>An upright rectangle, given by its least corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vec2 Min => new(X, Y);
    public Vec2 Max => new(X + Width, Y + Height);
    public Vec2 Size => new(Width, Height);
    public Vec2 Center => At((0.5f, 0.5f));

    public static Rect FromCorners(Vec2 min, Vec2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    public static Rect FromCenter(Vec2 center, Vec2 size) => FromCorners(center - size / 2, center + size / 2);

    /// <summary>The point at a fraction of the width and height.</summary>
    public Vec2 At(Vec2 fraction) => Min + Size * fraction;

    /// <summary>Edges count as inside.</summary>
    public bool Contains(Vec2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public bool Overlaps(Rect other) =>
        X <= other.X + other.Width && other.X <= X + Width && Y <= other.Y + other.Height && other.Y <= Y + Height;

    public Vec2 Clamp(Vec2 point) => Vec2.Min(Vec2.Max(point, Min), Max);
    public Rect Inflate(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);
    public Rect Union(Rect other) => FromCorners(Vec2.Min(Min, other.Min), Vec2.Max(Max, other.Max));

    /// <summary>The upright rectangle around this one once it is transformed.</summary>
    public Rect Transform(in Matrix3x2 m) => FromCenter(
        Center.Transform(m),
        (MathF.Abs(m.M11 * Width) + MathF.Abs(m.M21 * Height), MathF.Abs(m.M12 * Width) + MathF.Abs(m.M22 * Height)));

    public override string ToString() => $"{Min} to {Max}";
}
