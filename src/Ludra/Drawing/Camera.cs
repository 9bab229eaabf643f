using System.Numerics;

namespace Ludra;

/// <summary>A flat view of the world, centred on its node.</summary>
public sealed class Camera : Component
{
    /// <summary>The pixels of art in one world unit.</summary>
    public const float PixelsPerUnit = 100;

    public static Camera Main => Scenes.Active.Camera;

    /// <summary>Half the height of the view, in units. The default shows art at its own size.</summary>
    public float Size { get; set; } = 5.4f;

    public Color Background { get; set; } = Color.Hex(0xEFE6FA);
    public float Aspect => Screen.Width / Screen.Height;

    /// <summary>The part of the world that is seen.</summary>
    public Rect View => Rect.FromCenter(Node.Position.XY, new Vec2(Aspect, 1) * (2 * Size));

    internal Matrix3x2 ToScreenMatrix
    {
        get
        {
            var origin = WorldToScreen(Vec2.Zero);
            return new(Zoom, 0, 0, Zoom, origin.X, origin.Y);
        }
    }

    float Zoom => Screen.Height / (2 * Size);

    public Vec2 WorldToScreen(Vec3 point) => (point - Node.Position).XY * Zoom + Screen.Size / 2;
    public Vec2 ScreenToWorld(Vec2 point) => (point - Screen.Size / 2) / Zoom + Node.Position.XY;

    public Vec2 ViewportToWorld(Vec2 point) => View.At(point);

    /// <summary>Where a point in the world space of a node is on the screen, be the node in the world or over it.</summary>
    public static Vec2 ToScreen(Node node, Vec3 point) => IsOverWorld(node) ? point.XY : Main.WorldToScreen(point);

    /// <summary>The inverse of <see cref="ToScreen"/>.</summary>
    public static Vec2 FromScreen(Node node, Vec2 point) => IsOverWorld(node) ? point : Main.ScreenToWorld(point);

    static bool IsOverWorld(Node node) => node.GetInParents<Canvas>() is { InWorld: false };
}
