using System.Numerics;

namespace Ludra;

/// <summary>A picture at its own size, with its pivot on the node.</summary>
public sealed class Sprite : Renderer
{
    public Picture? Picture { get; set; }
    public bool FlipX { get; set; }

    public override Rect LocalBounds => Picture is null ? default : FromPixels(Picture.Bounds.Transform(Flip));

    Matrix3x2 Flip => new(FlipX ? -1 : 1, 0, 0, 1, 0, 0);

    public override bool Covers(Vec2 world) =>
        Color.A > 0 && Picture is not null && ToPixels(world) is { } at && Picture.Covers(FlipX ? at with { X = -at.X } : at);

    protected internal override bool DrawsUncreated => true;

    protected internal override void Draw(Painter painter)
    {
        if (Picture is not null)
            painter.Draw(Picture, Flip, Color);
    }
}

public static class SpriteExtensions
{
    /// <summary>Adds a picture on a node of its own, named after it.</summary>
    public static Sprite AddSprite(this Node parent, Picture picture, Vec2 at = default, int order = 0, float scale = 1) =>
        parent.Add(new Node(picture.Name) { Scale = scale }, at).Attach(new Sprite { Picture = picture, Order = order });
}
