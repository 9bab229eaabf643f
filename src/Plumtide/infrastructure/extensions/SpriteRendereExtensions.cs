namespace Oskary.Infrastructure.Extensions;

public static class SpriteRendereExtensions
{
    /// <summary>In the world.</summary>
    public readonly record struct SpriteConrners(Vec3 TopRight, Vec3 TopLeft, Vec3 BottomLeft, Vec3 BottomRight);

    public static SpriteConrners GetCorners(this Sprite renderer)
    {
        return new(At(1, 1), At(0, 1), At(0, 0), At(1, 0));

        Vec3 At(float x, float y) => renderer.Node.ToWorld(renderer.LocalBounds.At((x, y)));
    }
}
