using System.Numerics;

namespace Vantolo.Plumtide.UI;

/// <summary>The rounded solid that buttons and panels are made of. It fills its box and casts a shadow below it.</summary>
public sealed class Slab : Renderer
{
    const float GlossRadius = 50;

    Picture? gloss;

    public Ramp Ramp { get; set; } = Palette.Plum;

    /// <summary>Anything over half the height makes a pill or a circle.</summary>
    public float Radius { get; set; } = 50;

    /// <summary>The width of the edge.</summary>
    public float Rim { get; set; }

    public Color RimColor { get; set; } = Color.White;

    /// <summary>How much of the darker side shows under the face.</summary>
    public float Depth { get; set; }

    public float ShadowDrop { get; set; } = 10;
    public bool Glossy { get; set; }

    /// <summary>How far the colours have faded to grey, from 0 to 1.</summary>
    public float Muting { get; set; }

    protected override bool DrawsUncreated => true;

    protected override void Draw(Painter painter)
    {
        var ramp = Ramp.Lerp(Ramp, Palette.Muted, Muting);
        var area = painter.ToPixels(LocalBounds);
        if (ShadowDrop > 0) painter.Fill(area with { Y = area.Y + ShadowDrop }, Palette.Shadow * Color, Radius);
        if (Rim > 0) painter.Fill(area, RimColor * Color, Radius);

        var body = area.Inflate(-Rim);
        var face = body with { Height = body.Height - Depth };
        if (Depth > 0) painter.Fill(body, ramp.Shade * Color, Radius - Rim);
        painter.Fill(face, ramp.Base * Color, Radius - Rim);
        if (!Glossy) return;

        var corner = MathF.Min(Radius - Rim, MathF.Min(face.Width, face.Height) / 2);
        var place = Matrix3x2.CreateScale(corner / GlossRadius) * Matrix3x2.CreateTranslation(face.X + corner, face.Y + corner);
        painter.Draw(gloss ??= KitArt.Gloss, place, Color);
    }
}
