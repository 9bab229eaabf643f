using System.Numerics;

namespace Vantolo.Plumtide.Places;

/// <summary>Snow, leaves or petals. Unlike particles they fill the view from the first frame, wherever the camera goes.</summary>
public sealed class Flurry : Renderer
{
    public required Picture Picture { get; init; }
    public required int Count { get; init; }

    /// <summary>Downwards, in pixels a second.</summary>
    public required float Speed { get; init; }

    protected override void Draw(Painter painter)
    {
        var area = painter.ToPixels(Node.VisibleRect()).Inflate(Picture.Size.Y);
        for (var i = 0; i < Count; i++)
        {
            // Irrational steps spread the flakes evenly without a pattern.
            var (across, down, size) = (i * 0.7549f % 1, i * 0.5698f % 1, 0.55f + 0.45f * (i * 0.618f % 1));
            var swing = MathF.Sin(Time.SinceStart * size + i);
            var x = area.X + Maths.Repeat(across * area.Width + swing * 40 - area.X, area.Width);
            var y = area.Y + Maths.Repeat(down * area.Height + Time.SinceStart * Speed * size - area.Y, area.Height);
            var flake = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(i + swing) * Matrix3x2.CreateTranslation(x, y);
            painter.Draw(Picture, flake, Color);
        }
    }
}
