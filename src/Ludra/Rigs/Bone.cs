using System.Numerics;

namespace Ludra;

/// <summary>A posed bone. Like the art it is measured in pixels, y down, and turns clockwise.</summary>
public sealed class Bone
{
    readonly BoneData data;

    internal Bone(BoneData data, Bone? parent) => (this.data, Parent) = (data, parent);

    public string Name => data.Name;
    public Bone? Parent { get; }

    /// <summary>The pivot's place, measured from the parent's.</summary>
    public Vec2 Position { get; set; }

    public float Rotation { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    /// <summary>From the bone's own space, with the pivot at the origin, to the rig's.</summary>
    public Matrix3x2 World { get; private set; }

    /// <summary>Where the bone's x axis points within the rig: in degrees counter-clockwise, the way nodes turn.</summary>
    public float WorldAngle => float.RadiansToDegrees(MathF.Atan2(-World.M12, World.M11));

    internal float Alpha { get; private set; }

    /// <summary>From the art, where the parts are drawn in place, to the rig's space.</summary>
    internal Matrix3x2 Placement => Matrix3x2.CreateTranslation(-data.Pivot.X, -data.Pivot.Y) * World;

    public override string ToString() => Name;

    internal void Take(ReadOnlySpan<float> pose)
    {
        pose = pose[data.Offset..];
        var setup = data.Setup;
        var squash = Math.Max(setup[BoneData.Squash] * pose[BoneData.Squash], 0.01f);
        var shift = new Vec2(setup[BoneData.X] + pose[BoneData.X], setup[BoneData.Y] + pose[BoneData.Y]);
        Position = data.Pivot - (data.Parent?.Pivot ?? default) + shift;
        Rotation = setup[BoneData.Rotation] + pose[BoneData.Rotation];
        ScaleX = setup[BoneData.ScaleX] * pose[BoneData.ScaleX] / squash;
        ScaleY = setup[BoneData.ScaleY] * pose[BoneData.ScaleY] * squash;
        Alpha = (Parent?.Alpha ?? 1) * setup[BoneData.Alpha] * pose[BoneData.Alpha];
    }

    internal void UpdateWorld(in Matrix3x2 skeleton)
    {
        var (sin, cos) = float.SinCosPi(Rotation / 180);
        var local = new Matrix3x2(cos * ScaleX, sin * ScaleX, -sin * ScaleY, cos * ScaleY, Position.X, Position.Y);
        World = local * (Parent?.World ?? skeleton);
    }
}
