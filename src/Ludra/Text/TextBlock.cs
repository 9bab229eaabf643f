using SkiaSharp;

namespace Ludra;

/// <summary>All that a layout depends on besides the shaped text. Lengths are pixels; an area of zero sets no limit.</summary>
readonly record struct TextFormat(
    Vec2 Area, float FontSize, float MinFontSize, bool Wrap, TextAlign Align, VerticalAlign VerticalAlign, float LineSpacing);

/// <summary>A text laid out around the centre of its area, ready to paint.</summary>
sealed class TextBlock : IDrawable
{
    // Capitals and digits, not the font's tall ascent, are what should look centred in a line.
    const float MiddleToBaseline = 0.36f;

    readonly List<(SKTextBlob Glyphs, SKColor? Color, SKRect? Underline)> pieces = [];

    public TextBlock(ShapedText text, TextFormat format)
    {
        Vec2 area = (format.Area.X > 0 ? format.Area.X : float.MaxValue, format.Area.Y > 0 ? format.Area.Y : float.MaxValue);
        List<TextLine> lines;
        for (FontSize = format.FontSize; ; FontSize = MathF.Max(format.MinFontSize, MathF.Floor(FontSize * 0.97f)))
        {
            lines = text.Wrap(format.Wrap ? area.X / FontSize : float.MaxValue);
            Size = new Vec2(lines.Max(line => line.Width), 1 + (lines.Count - 1) * format.LineSpacing) * FontSize;
            Overflows = Size.X > area.X + 0.5f || Size.Y > area.Y + 0.5f;
            if (!Overflows || FontSize <= format.MinFontSize) break;
        }

        if (lines.Count > 1 && format.Align == TextAlign.Center)
        {
            lines = Even(text, lines);
            Size = Size with { X = lines.Max(line => line.Width) * FontSize };
        }

        var top = Start(format.Area.Y, Size.Y, (int)format.VerticalAlign);
        Bounds = new(Start(format.Area.X, Size.X, (int)format.Align), top, Size.X, Size.Y);
        var baseline = top + (0.5f + MiddleToBaseline) * FontSize;
        foreach (var line in lines)
        {
            Place(line, Start(format.Area.X, line.Width * FontSize, (int)format.Align), baseline);
            baseline += format.LineSpacing * FontSize;
        }
    }

    public float FontSize { get; }
    public Vec2 Size { get; }
    public Rect Bounds { get; }
    public bool Overflows { get; }

    /// <summary>Where the glyphs and underlines fall, which may be beyond the layout's bounds.</summary>
    Rect? inked;

    /// <summary>An outline reaches its width beyond the letters.</summary>
    public Rect? Covers(in Stroke stroke) => inked?.Inflate(stroke.Amount);

    /// <summary>With an amount, paints an outline that wide in place of the letters.</summary>
    public void Paint(Easel easel, in Stroke stroke)
    {
        var outline = stroke.Amount > 0 ? easel.Outline(stroke.Tint, stroke.Amount * 2) : null;
        foreach (var (glyphs, color, underline) in pieces)
        {
            var paint = outline ?? easel.Solid(stroke.Tint);
            if (outline is null && color is { } tagged) paint.Color = tagged.WithAlpha(paint.Color.Alpha);
            easel.Canvas.DrawText(glyphs, 0, 0, paint);
            if (underline is { } bar) easel.Canvas.DrawRect(bar, paint);
        }
    }

    /// <summary>The same number of lines made as short as they can be, so that no word is left alone on the last.</summary>
    static List<TextLine> Even(ShapedText text, List<TextLine> lines)
    {
        while (true)
        {
            var width = lines.Max(line => line.Width) - 0.01f;
            var narrower = text.Wrap(width);
            if (narrower.Count > lines.Count || narrower.Any(line => line.Width > width)) return lines;
            lines = narrower;
        }
    }

    static float Start(float room, float length, int alignment) => (room - length) * alignment / 2 - room / 2;

    void Place(TextLine line, float left, float baseline)
    {
        var (x, words) = (left, line.LeftToRight());
        for (var i = 0; i < words.Length; i++)
        {
            var next = i + 1 < words.Length ? words[i + 1] : null;
            // A space follows its word in reading order, which may be to the left.
            var gap = (line.RightToLeft ? next : words[i])?.Space ?? 0;
            foreach (var run in words[i].Runs)
            {
                var joined = run == words[i].Runs[^1] && next is { Runs: [{ Style.Underlined: true }, ..] };
                Place(run, x, baseline, run.Width + (joined ? gap : 0));
                x += run.Width * FontSize;
            }
            x += gap * FontSize;
        }
    }

    void Place(GlyphRun run, float x, float baseline, float underlineWidth)
    {
        using var font = new SKFont(run.Face.Typeface, FontSize)
        {
            // Unhinted and unsnapped, so that text keeps its shape while it moves and grows.
            Hinting = SKFontHinting.None,
            Subpixel = true,
            BaselineSnap = false,
            Embolden = run.Emboldened,
        };
        using var builder = new SKTextBlobBuilder();
        var places = Array.ConvertAll(run.Places, at => new SKPoint(x + at.X * FontSize, baseline + at.Y * FontSize));
        builder.AddPositionedRun(run.Glyphs, font, places);
        var underline = SKRect.Create(x, baseline + 0.12f * FontSize, underlineWidth * FontSize, 0.07f * FontSize);
        if (builder.Build() is not { } glyphs) return;
        pieces.Add((glyphs, run.Style.Color, run.Style.Underlined ? underline : null));
        var ink = run.Style.Underlined ? SKRect.Union(glyphs.Bounds, underline) : glyphs.Bounds;
        var rect = new Rect(ink.Left, ink.Top, ink.Width, ink.Height);
        inked = inked?.Union(rect) ?? rect;
    }
}
