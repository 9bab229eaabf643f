namespace Vantolo.Plumtide.UI;

/// <summary>The three tones of one colour: highlight, body and crescent.</summary>
public readonly record struct Ramp(Color Light, Color Base, Color Shade)
{
    public Ramp(int light, int body, int shade) : this(Color.Hex(light), Color.Hex(body), Color.Hex(shade)) { }

    /// <summary>The colour for text and icons on the base tone.</summary>
    public Color Lettering => 0.3f * Base.R + 0.59f * Base.G + 0.11f * Base.B > 0.78f ? Palette.Ink : Color.White;

    public static Ramp Lerp(Ramp a, Ramp b, float t) =>
        new(Color.Lerp(a.Light, b.Light, t), Color.Lerp(a.Base, b.Base, t), Color.Lerp(a.Shade, b.Shade, t));
}

/// <summary>The colours of the game. The pictures are drawn in the same ones.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x3B2A5A);
    public static readonly Color Cream = Color.Hex(0xFFF8EC);
    public static readonly Color Shadow = Ink.WithAlpha(0.16f);

    public static readonly Ramp Red = new(0xFF8A8F, 0xF4525F, 0xCF3550);
    public static readonly Ramp Orange = new(0xFFBD75, 0xFF9440, 0xE5702A);
    public static readonly Ramp Yellow = new(0xFFEB94, 0xFFD43F, 0xF0AE22);
    public static readonly Ramp Green = new(0xA2E58F, 0x5CC96B, 0x35A55C);
    public static readonly Ramp Blue = new(0x8FD2FF, 0x48A7F5, 0x2F7FDB);
    public static readonly Ramp Plum = new(0xC3A2F5, 0x9466DE, 0x7048BE);
    public static readonly Ramp Pink = new(0xFFC9E0, 0xFF93C1, 0xEA69A4);
    public static readonly Ramp Snow = new(0xFFFFFF, 0xF6F3FF, 0xD5CDF0);
    public static readonly Ramp Wood = new(0xF7D3A0, 0xE3AC6E, 0xBD8250);
    public static readonly Ramp Teal = new(0x9BEDE0, 0x3FCDBE, 0x23A5A3);

    /// <summary>A chosen card, pale enough for a picture of any colour.</summary>
    public static readonly Ramp Chosen = new(0xFFFFFF, 0xFFF1B8, 0xF0AE22);

    /// <summary>What a locked control fades to.</summary>
    public static readonly Ramp Muted = new(0xE4DFF2, 0xC5BDDC, 0xA99FC7);
}
