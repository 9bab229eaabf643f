using System.Numerics;

namespace Ludra;

// Placement is three-dimensional and drawn flat, so a turn about y squashes and mirrors.
public partial class Node
{
    private protected Vec3 offset;
    Quaternion localRotation = Quaternion.Identity;
    Vec3 localScale = Vec3.One;
    Matrix4x4 world;
    bool worldIsKnown;

    public Vec3 LocalPosition
    {
        get => offset + Origin;
        set => Change(ref offset, value - Origin);
    }

    public Quaternion LocalRotation { get => localRotation; set => Change(ref localRotation, value); }
    public Vec3 LocalScale { get => localScale; set => Change(ref localScale, value); }

    /// <summary>The local scale as one number: reads y, sets all three axes.</summary>
    public float Scale { get => localScale.Y; set => LocalScale = Vec3.All(value); }

    /// <inheritdoc cref="Maths.ToEuler"/>
    public Vec3 LocalEuler { get => Maths.ToEuler(localRotation); set => LocalRotation = Maths.FromEuler(value); }

    /// <summary>The local turn about z, in degrees counter-clockwise.</summary>
    /// <remarks>A node turned about z alone, as nearly all are, reads back no turn about x or y: setting it needs no reading.</remarks>
    public float Angle
    {
        get => LocalEuler.Z;
        set => LocalEuler = localRotation is { X: 0, Y: 0 } ? new(0, 0, value) : LocalEuler with { Z = value };
    }

    public Vec3 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Frame is { } frame ? frame.ToLocal(value) : value;
    }

    public Quaternion Rotation
    {
        get => Frame is { } frame ? frame.Rotation * localRotation : localRotation;
        set => LocalRotation = Frame is { } frame ? Quaternion.Inverse(frame.Rotation) * value : value;
    }

    public Vec3 Euler { get => Maths.ToEuler(Rotation); set => Rotation = Maths.FromEuler(value); }

    /// <summary>The product of the scales down to this node.</summary>
    public Vec3 WorldScale
    {
        get => Frame is { } frame ? frame.WorldScale * localScale : localScale;
        set => LocalScale = Frame is { } frame ? Divide(value, frame.WorldScale, localScale) : value;
    }

    /// <summary>From local space to the world.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        get
        {
            if (!worldIsKnown)
            {
                world = Matrix4x4.CreateScale(localScale);
                if (!localRotation.IsIdentity)
                    world *= Matrix4x4.CreateFromQuaternion(localRotation);
                world.Translation = LocalPosition;
                if (Frame is { } frame)
                    world *= frame.Matrix;
                worldIsKnown = true;
            }
            return ref world;
        }
    }

    /// <summary><see cref="Matrix"/> as the camera sees it.</summary>
    public Matrix3x2 FlatMatrix
    {
        get
        {
            ref readonly var m = ref Matrix;
            return new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    public Vec3 ToWorld(Vec3 local) => local.Transform(Matrix);

    /// <summary>The inverse of <see cref="ToWorld"/>. An axis scaled to zero gives 0 rather than no number.</summary>
    public Vec3 ToLocal(Vec3 point)
    {
        var inParent = (Frame is { } frame ? frame.ToLocal(point) : point) - LocalPosition;
        return Divide(Vector3.Transform(inParent, Quaternion.Inverse(localRotation)), localScale, Vec3.Zero);
    }

    /// <summary>The point of the parent that the stored offset counts from.</summary>
    private protected virtual Vec2 Origin => default;

    /// <summary>The node whose space this one is placed in.</summary>
    private protected virtual Node? Frame => Parent;

    private protected void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        Moved();
    }

    void Moved()
    {
        worldIsKnown = false;
        foreach (var child in children)
        {
            if (child.worldIsKnown)
                child.Moved();
        }
    }

    static Vec3 Divide(Vec3 a, Vec3 by, Vec3 fallback) =>
        new(by.X == 0 ? fallback.X : a.X / by.X, by.Y == 0 ? fallback.Y : a.Y / by.Y, by.Z == 0 ? fallback.Z : a.Z / by.Z);
}
