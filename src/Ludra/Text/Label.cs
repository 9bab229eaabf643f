using System.Numerics;

namespace Ludra;

public enum TextAlign { Left, Center, Right }

public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>Text in the world or under a canvas. Its sizes are pixels in both, and it is laid out only when it changes.</summary>
public sealed class Label : Renderer
{
    static readonly PerRun<bool> eastArabicDigits = new();
    static readonly PerRun<bool> hidesWords = new();

    string text = "";
    Locale? translatedTo;
    ShapedText? shaped;
    TextSource shapedFrom;
    TextBlock? block;
    TextFormat blockFormat;
    string? strippedFrom;
    string stripped = "";

    /// <summary>Shows the digits 0 to 9 of every label as ٠ to ٩.</summary>
    public static bool EastArabicDigits { get => eastArabicDigits.Value; set => eastArabicDigits.Value = value; }

    /// <summary>
    /// Draws a soft bar in place of each line that has a letter, as a screen looks to a child who cannot read yet.
    /// Numbers and signs are still drawn.
    /// </summary>
    public static bool HidesWords { get => hidesWords.Value; set => hidesWords.Value = value; }

    /// <summary>What is shown, with its tags. Setting it stops following <see cref="Localized"/>.</summary>
    public string Text
    {
        get
        {
            if (Localized is not null && translatedTo != Locales.Selected)
                (text, translatedTo) = (Localized.Value, Locales.Selected);
            return text;
        }
        set => (text, Localized) = (value, null);
    }

    /// <summary>A text to show in whichever locale is selected.</summary>
    public LocalizedString? Localized { get; set => (field, translatedTo) = (value, null); }

    /// <summary>What is shown, without its tags.</summary>
    public string PlainText
    {
        get
        {
            var shown = Text;
            if (!RichText)
                return shown;
            if (shown != strippedFrom)
                (strippedFrom, stripped) = (shown, Markup.Strip(shown));
            return stripped;
        }
    }

    /// <summary>Reads the tags <c>b</c>, <c>u</c> and <c>color=#RRGGBB</c>. Switch it off for what a user typed.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Shows digits as they are written, whatever <see cref="EastArabicDigits"/> says.</summary>
    public bool KeepsDigits { get; set; }

    public Font Font { get; set; } = Font.Default;

    /// <summary>With <see cref="AutoSize"/>, the largest size.</summary>
    public float FontSize { get; set; } = 48;

    /// <summary>Shrinks the text, as far as <see cref="MinFontSize"/>, until it fits.</summary>
    public bool AutoSize { get; set; } = true;

    public float MinFontSize { get; set; } = 18;
    public bool Wrap { get; set; } = true;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>From one line to the next, in font sizes.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>Added between letters, in font sizes.</summary>
    public float LetterSpacing { get; set; }

    /// <summary>The room, centred on the node, of a label that is not on a <see cref="Box"/>. Zero sets no limit.</summary>
    public Vec2 Area { get; set; }

    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.White;

    public float ChosenFontSize => Block.FontSize;

    /// <summary>What the lines take up at the chosen size.</summary>
    public Vec2 TextSize => Block.Size;

    public bool Overflows => Block.Overflows;

    /// <summary>Whether some character is in no installed font.</summary>
    public bool HasMissingGlyphs => Shaped.HasMissingGlyphs;

    public override Rect LocalBounds => Node is Box box ? box.Rect : FromPixels(Block.Bounds);

    TextSource Source => new(Text, Font, Locales.Selected, RichText, EastArabicDigits && !KeepsDigits, LetterSpacing);

    ShapedText Shaped
    {
        get
        {
            var source = Source;
            if (shaped is null || source != shapedFrom)
                (shaped, shapedFrom, block) = (new(source), source, null);
            return shaped;
        }
    }

    TextBlock Block
    {
        get
        {
            var words = Shaped;

            // A box that is measured while it is being built has no canvas above it yet.
            var room = Node is Box box ? box.Size * (Node.ActiveInHierarchy ? PixelsPerUnit : 1) : Area;
            var smallest = AutoSize ? MathF.Max(1, MinFontSize) : FontSize;
            var format = new TextFormat(room, FontSize, smallest, Wrap, Align, VerticalAlign, LineSpacing);
            if (block is null || format != blockFormat)
                (block, blockFormat) = (new(words, format), format);
            return block;
        }
    }

    /// <summary>Whether the installed fonts can show all of a text in a locale.</summary>
    public static bool CanShow(string text, Locale locale) => !new ShapedText(new(text, Font.Default, locale)).HasMissingGlyphs;

    /// <summary>Lays the text out now rather than when it is next drawn or measured.</summary>
    public void Refresh() => _ = Block;

    /// <summary>
    /// Translates and shapes the text on another thread, so that the strings are read, the faces it needs open and its words
    /// shaped by the time it is first laid out: the first text of a run cost its frame twenty milliseconds.
    /// </summary>
    internal void ShapeAhead()
    {
        var (localized, source) = (Localized, new TextSource(text, Font, Locales.Selected, RichText, EastArabicDigits && !KeepsDigits, LetterSpacing));
        Task.Run(() => new ShapedText(localized is null ? source : source with { Text = localized.In(source.Locale) }));
    }

    /// <summary>How far a pen moves in writing a plain text as this label would.</summary>
    public float Advance(string plain) =>
        new ShapedText(Source with { Text = plain, RichText = false }).Advance * ChosenFontSize;

    protected internal override void Draw(Painter painter)
    {
        var lines = Block;
        if (lines.Size.X == 0 || Alpha == 0)
            return;

        var centre = Node is Box box ? painter.ToPixels(box.Rect.Center) : Vec2.Zero;
        if (HidesWords && PlainText.Any(char.IsLetter))
        {
            DrawBars(painter, lines, centre);
            return;
        }

        var place = Matrix3x2.CreateTranslation(centre.X, centre.Y);
        if (Outline > 0)
            painter.Draw(lines, place, OutlineColor.WithAlpha(OutlineColor.A * Alpha), lines.Bounds, Outline);
        painter.Draw(lines, place, Color, lines.Bounds);
    }

    void DrawBars(Painter painter, TextBlock lines, Vec2 centre)
    {
        var count = (int)MathF.Round((lines.Size.Y / lines.FontSize - 1) / LineSpacing) + 1;
        var height = lines.FontSize * 0.5f;
        for (var i = 0; i < count; i++)
        {
            var middle = lines.Bounds.Y + (0.5f + i * LineSpacing) * lines.FontSize;
            var bar = new Rect(lines.Bounds.X + centre.X, middle - height / 2 + centre.Y, lines.Bounds.Width, height);
            painter.Fill(bar, Color.WithAlpha(Color.A * 0.3f), cornerRadius: height / 2);
        }
    }
}
