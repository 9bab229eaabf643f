/*
 * Holds a colour as four floats and converts it from and to hex text, packed integers and Skia
 * colours. Parse relies on TryParse, which builds its result from Hex and WithAlpha, while output
 * goes through Byte. Neither the constructor nor the operators clamp, so a channel may leave 0 to
 * 1 until Byte brings it back.
 */
using System.Globalization;

namespace Ludra;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    /// <summary>An opaque colour from <c>0xRRGGBB</c>.</summary>
    public static Color Hex(int rgb) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>Reads "#RGB", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour like #RRGGBB.");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 3 or 6 or 8 } digits] || !int.TryParse(digits, NumberStyles.HexNumber, null, out var n))
            return false;

        // Three digits are spread out to one per byte, then doubled by 0x11: "#F80" becomes
        // 0x0F0800, then 0xFF8800. With eight digits the lowest byte is the opacity, so it is
        // shifted out before Hex reads the rest.
        color = digits.Length switch
        {
            3 => Hex(((n & 0xF00) << 8 | (n & 0xF0) << 4 | n & 0xF) * 0x11),
            6 => Hex(n),
            _ => Hex(n >>> 8).WithAlpha((n & 0xFF) / 255f),
        };
        return true;
    }

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"#RRGGBB", as rich text wants it.</summary>
    string ToHex() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    public SkiaSharp.SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));
    /// <summary>
    /// The opacity is written only when it is not exactly 1; TryParse reads both forms.
    /// </summary>
    public override string ToString() => A == 1 ? ToHex() : $"{ToHex()}{Byte(A):X2}";

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>
    /// Adding a half makes the cast round to nearest: 0.5 gives 127.5, then 128. Clamping first
    /// keeps the sum at 255.5 or less, which still fits a byte.
    /// </summary>
    static byte Byte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
