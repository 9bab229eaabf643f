/*
 * Checks how labels break, shrink, colour and draw their text. Show puts a label into a scene of
 * the headless game, after which a test either reads the label's own measures or captures the
 * screen and examines its pixels. Two helpers reduce a capture to something comparable: the order
 * of pure colours along one row, or the dark pixels and grey bars.
 */
using SkiaSharp;

namespace Plumtide.Tests;

public sealed class LabelTests : IDisposable
{
    readonly Headless game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A full-width question mark stays with the character before it, so six Chinese characters
    /// make five lines, and brackets cling to what they enclose. Japanese with a space and Korean
    /// break at the spaces only.
    /// </summary>
    [Theory]
    [InlineData("one two", 2)]
    [InlineData("one\u00A0two", 1)]
    [InlineData("one\n\ntwo", 3)]
    [InlineData("« Combien ? »", 1)]
    [InlineData("grown-ups", 1)]
    [InlineData("Kindergarten-Abenteuer", 2)]
    [InlineData("一共有多少？", 5)]
    [InlineData("「好」。", 1)]
    [InlineData("つみきは いくつ？", 2)]
    [InlineData("모두 몇 개인가요?", 3)]
    public void Lines_break_only_where_the_script_allows(string text, int lines)
    {
        // A box 1 wide forces every break that is allowed. With a font size of 100 and a spacing
        // of 1, the height divided by 100 is the number of lines.
        var label = Show(new() { Text = text, FontSize = 100, AutoSize = false, LineSpacing = 1 }, size: (1, 0));
        Assert.Equal(lines * 100, label.TextSize.Y);
    }

    [Fact]
    public void Text_shrinks_no_more_than_it_must_and_says_when_even_the_least_size_overflows()
    {
        var label = Show(new() { Text = "Short", FontSize = 80 }, size: (400, 100));
        Assert.Equal(80, label.ChosenFontSize);

        label.Text = "Donaudampfschifffahrt";
        // The lower bound catches a label that shrinks further than the 400 of its box requires;
        // the upper one allows half a unit of rounding.
        Assert.InRange(label.TextSize.X, 380, 400.5f);
        Assert.False(label.Overflows);

        label.Box.Size = (60, 100);
        Assert.Equal((label.MinFontSize, true), (label.ChosenFontSize, label.Overflows));
    }

    /// <summary>
    /// Line breaks and tags need no glyph of their own and do not count as missing. The last text
    /// is a private-use code point, for which no glyph is expected.
    /// </summary>
    [Theory]
    [InlineData("7 − 2 × 3 ÷ 1 ≠ 0", "en", true)]
    [InlineData("Příliš żółty Ёж, øl, ¿qué?", "cs", true)]
    [InlineData("日本語 简体中文 繁體中文 한국어", "en", true)]
    [InlineData("つみき\n\n<b></b>", "ja", true)]
    [InlineData("\U0010FFFD", "en", false)]
    public void Missing_glyphs_are_noticed(string text, string locale, bool shown) =>
        Assert.Equal(shown, Label.CanShow(text, new(locale)));

    [Fact]
    public void Odd_texts_and_a_missing_font_are_still_drawn()
    {
        var label = Show(new() { Font = new("No Such Family"), Outline = 4 });
        // Among these are half a surrogate pair, closing tags without an opening, a combining mark
        // without a base and text of mixed direction. Capturing forces each to be drawn; an
        // exception would fail the test.
        foreach (var text in new[] { "", " ", "\n", "\uD83D", "</color><u>", "\u0301", "a\r\nb", "مرحبا Ann ١٢", "Hello" })
        {
            label.Text = text;
            Stage.Capture(192, 108).Dispose();
        }
        Assert.False(label.HasMissingGlyphs);
    }

    [Fact]
    public void Tags_colour_their_own_stretch_and_are_plain_text_where_a_user_typed_them()
    {
        // A closing tag returns to the colour around it, so the third H is red again, and the last
        // takes the label's own blue.
        var label = Show(
            new() { Text = "<color=#FF0000>H<color=#00FF00>H</color>H</color>H", FontSize = 500, Color = new(0, 0, 1) });
        Assert.Equal([SKColors.Red, SKColors.Lime, SKColors.Red, SKColors.Blue], PureColoursAcrossTheMiddle());

        // A lone < and a tag that is not closed stay as text, while the matched pair is removed.
        label.Text = "2 < 3 <b>yes</b> <i>";
        Assert.Equal("2 < 3 yes <i>", label.PlainText);
        label.Text = "<u>no</u>";
        Assert.Equal("no", label.PlainText);
        label.RichText = false;
        Assert.Equal(label.Text, label.PlainText);
    }

    [Fact]
    public void Right_to_left_words_run_from_the_right()
    {
        // The first word stands furthest right, so a scan from the left meets the colours in
        // reverse.
        Show(new() { Text = "<color=#FF0000>ללל</color> <color=#00FF00>ללל</color> <color=#0000FF>H</color>", FontSize = 300 });
        Assert.Equal([SKColors.Blue, SKColors.Lime, SKColors.Red], PureColoursAcrossTheMiddle());
    }

    [Fact]
    public void A_label_is_redrawn_only_when_its_text_locale_or_digits_change()
    {
        var label = Show(new() { Localized = "pause.title" });
        using var stage = new Stage();
        stage.Record();
        // Nothing has changed since the first recording, so the second has nothing to redraw.
        Assert.False(stage.Record());

        Locales.Selected = new("ru");
        Assert.True(stage.Record());
        Assert.Equal("Пауза", label.Text);

        // Text set directly replaces the localized one, and the next change of locale must leave
        // it alone.
        label.Text = "12";
        Locales.Selected = new("fr");
        Assert.Equal("12", label.Text);

        var western = label.TextSize;
        Label.EastArabicDigits = true;
        Assert.NotEqual(western, label.TextSize);
    }

    [Fact]
    public void Hidden_words_leave_a_bar_for_each_line_and_numbers_are_still_drawn()
    {
        Label.HidesWords = true;
        var label = Show(new() { Text = "Look\nhere", Color = Color.Black, FontSize = 200, AutoSize = false }, size: (1600, 800));
        Assert.Equal((0, 2), DarkAndBarsDownTheMiddle());

        label.Text = "7 + 5 = 12";
        Assert.NotEqual(0, DarkAndBarsDownTheMiddle().Dark);
    }

    Label Show(Label label, Vec2 size = default)
    {
        game.Show(scene => scene.Ui.AddBox("Label", size).Attach(label));
        return label;
    }

    static List<SKColor> PureColoursAcrossTheMiddle()
    {
        using var image = Stage.Capture(960, 540);
        using var bitmap = SKBitmap.FromImage(image);
        List<SKColor> seen = [];
        for (var x = 0; x < bitmap.Width; x++)
        {
            var pixel = bitmap.GetPixel(x, 280);
            // Blended edge pixels match none of the three colours and are skipped, and a colour is
            // added only when it differs from the last, so three red letters in a row count once.
            if ((pixel == SKColors.Red || pixel == SKColors.Lime || pixel == SKColors.Blue) && pixel != seen.LastOrDefault())
                seen.Add(pixel);
        }
        return seen;
    }

    // Pixels of full ink anywhere, and runs of the bar's grey down the middle of the screen.
    static (int Dark, int Bars) DarkAndBarsDownTheMiddle()
    {
        using var image = Stage.Capture(960, 540);
        using var bitmap = SKBitmap.FromImage(image);
        var dark = bitmap.Pixels.Count(pixel => pixel.Red < 60);
        var (bars, inBar) = (0, false);
        for (var y = 0; y < bitmap.Height; y++)
        {
            var grey = bitmap.GetPixel(480, y).Red is > 150 and < 200;
            // A bar is counted at its first grey pixel; inBar keeps the rest of the run from
            // counting again.
            bars += grey && !inBar ? 1 : 0;
            inBar = grey;
        }
        return (dark, bars);
    }
}
