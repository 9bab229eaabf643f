namespace Oskary.Infrastructure.Extensions;

public static class TransformExtensions
{
    public static void SetPositionX(this Node transform, float x) => transform.Position = transform.Position with { X = x };
    public static void SetPositionY(this Node transform, float y) => transform.Position = transform.Position with { Y = y };

    public static void SetLocalPositionY(this Node transform, float y) =>
        transform.LocalPosition = transform.LocalPosition with { Y = y };

    public static Vec3 SetPositionX(this Vec3 vector, float x) => vector with { X = x };
    public static Vec3 SetPositionY(this Vec3 vector, float y) => vector with { Y = y };
    public static Vec3 SetPositionZ(this Vec3 vector, float z) => vector with { Z = z };

    public static void SetLocalScale(this IEnumerable<Node> transforms, Vec3 scale)
    {
        foreach (var transform in transforms) transform.LocalScale = scale;
    }

    /// <summary>The action may move or destroy the child it is given.</summary>
    public static void ForEachChild(this Node transform, Action<Node> action) => Array.ForEach([.. transform.Children], action);
}

public static class RectTransformExtensions
{
    public static void SetLeft(this Box rt, float left) => rt.OffsetMin = rt.OffsetMin with { X = left };
    public static void SetRight(this Box rt, float right) => rt.OffsetMax = rt.OffsetMax with { X = -right };
    public static void SetTop(this Box rt, float top) => rt.OffsetMax = rt.OffsetMax with { Y = -top };
    public static void SetBottom(this Box rt, float bottom) => rt.OffsetMin = rt.OffsetMin with { Y = bottom };
    public static void SetWidth(this Box rt, float width) => rt.Size = rt.Size with { X = width };
    public static void SetHeight(this Box rt, float height) => rt.Size = rt.Size with { Y = height };
}

public static class Vector3Extensions
{
    /// <summary>The point of the segment that is nearest to <paramref name="point"/>.</summary>
    public static Vec3 ComputeClosestPointToLine(this Vec3 point, Vec3 linePoint1, Vec3 linePoint2)
    {
        var line = linePoint2 - linePoint1;
        return line == Vec3.Zero
            ? linePoint1
            : Vec3.Lerp(linePoint1, linePoint2, Vec3.Dot(point - linePoint1, line) / Vec3.Dot(line, line));
    }
}
