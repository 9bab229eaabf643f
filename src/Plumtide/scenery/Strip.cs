using System.Numerics;

namespace Vantolo.Plumtide.Places;

/// <summary>A seamless picture, repeated across whatever the camera sees. Move its node to scroll it.</summary>
public sealed class Strip : Renderer
{
    public required Picture Picture { get; init; }

    protected override bool DrawsUncreated => true;

    protected override void Draw(Painter painter)
    {
        var (view, tile) = (painter.ToPixels(Node.VisibleRect()), Picture.Bounds);
        for (var x = MathF.Floor((view.X - tile.X) / tile.Width) * tile.Width; x + tile.X < view.Max.X; x += tile.Width)
            painter.Draw(Picture, Matrix3x2.CreateTranslation(x, 0), Color);
    }
}

/// <summary>
/// A picture stretched from its node up to the top of the view. Stopping at the horizon saves half a screen of fill.
/// </summary>
public sealed class SkyDome : Renderer
{
    const float LeastHeight = 360;

    public required Picture Picture { get; init; }

    protected override bool DrawsUncreated => true;

    protected override void Draw(Painter painter)
    {
        var view = painter.ToPixels(Node.VisibleRect());
        var height = MathF.Max(-view.Y, LeastHeight);
        painter.Stretch(Picture, view with { Y = -height, Height = height }, Color);
    }
}
