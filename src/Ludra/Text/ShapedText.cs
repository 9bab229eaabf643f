using System.Text;
using SkiaSharp;

namespace Ludra;

/// <summary>All that shaping depends on.</summary>
readonly record struct TextSource(
    string Text, Font Font, Locale Locale, bool RichText = true, bool EastArabicDigits = false, float LetterSpacing = 0);

/// <summary>Glyphs of one face and style, measured in ems.</summary>
sealed record GlyphRun(Face Face, TextStyle Style, bool Emboldened, ushort[] Glyphs, SKPoint[] Places, float Width);

/// <summary>What a line never splits, and the space after it, which a line's end drops.</summary>
sealed record Word(GlyphRun[] Runs, float Space, bool RightToLeft, bool LeftToRight)
{
    public float Width { get; } = Runs.Sum(run => run.Width);
}

/// <summary>The words of one line in reading order.</summary>
readonly record struct TextLine(ArraySegment<Word> Words, float Width, bool RightToLeft)
{
    /// <summary>The words as they stand on the screen: a phrase in the other direction keeps its own order.</summary>
    public Word[] LeftToRight()
    {
        Word[] words = [.. Words];
        for (var start = 0; start < words.Length; start++)
        {
            var end = start;
            while (end < words.Length && (RightToLeft ? words[end].LeftToRight : words[end].RightToLeft)) end++;
            Array.Reverse(words, start, end - start);
            start = end;
        }
        if (RightToLeft) Array.Reverse(words);
        return words;
    }
}

/// <summary>A text cut into shaped words. It has no size yet, so trying sizes only has to add up widths.</summary>
sealed class ShapedText
{
    const float SpaceWidth = 0.28f;

    readonly List<Word[]> paragraphs = [];
    readonly string text;
    readonly TextStyle[] styles;
    readonly TextSource source;

    public ShapedText(TextSource source)
    {
        this.source = source;
        (text, styles) = source.RichText ? Markup.Parse(source.Text) : (source.Text, new TextStyle[source.Text.Length]);
        if (source.EastArabicDigits) text = Scripts.ToEastArabicDigits(text);
        foreach (var paragraph in text.AsSpan().Split('\n'))
            paragraphs.Add([.. Words(paragraph.Start.Value, paragraph.End.Value)]);
    }

    public bool HasMissingGlyphs => paragraphs.SelectMany(words => words).SelectMany(word => word.Runs)
        .Any(run => run.Glyphs.Contains((ushort)0));

    /// <summary>The length of the first paragraph in ems, with its trailing space.</summary>
    public float Advance => paragraphs[0].Sum(word => word.Width + word.Space);

    /// <summary>Fills lines of at most <paramref name="width"/> ems. A word that is wider gets a line of its own.</summary>
    public List<TextLine> Wrap(float width)
    {
        var lines = new List<TextLine>();
        foreach (var words in paragraphs)
        {
            var rightToLeft = Array.Find(words, word => word.RightToLeft || word.LeftToRight)?.RightToLeft ?? false;
            var (first, used) = (0, 0f);
            for (var i = 0; i < words.Length; i++)
            {
                var longer = i == first ? words[i].Width : used + words[i - 1].Space + words[i].Width;
                if (longer > width && i > first)
                {
                    lines.Add(new(new(words, first, i - first), used, rightToLeft));
                    (first, longer) = (i, words[i].Width);
                }
                used = longer;
            }
            lines.Add(new(new(words, first, words.Length - first), used, rightToLeft));
        }
        return lines;
    }

    IEnumerable<Word> Words(int start, int end)
    {
        for (var i = start + 1; i <= end; i++)
        {
            if (i < end && !Scripts.CanBreak(text, i)) continue;
            var letters = text[start..i].TrimEnd(' ', '\r');
            var rightToLeft = letters.Any(Scripts.IsRightToLeft);
            var runs = Runs(start, start + letters.Length);
            yield return new([.. rightToLeft ? runs.Reverse() : runs], (i - start - letters.Length) * SpaceWidth,
                rightToLeft, !rightToLeft && letters.Any(char.IsLetter));
            start = i;
        }
    }

    IEnumerable<GlyphRun> Runs(int start, int end)
    {
        while (start < end)
        {
            var (face, style) = (FaceAt(start), styles[start]);
            var stop = start + 1;
            while (stop < end && (ClingsToPrevious(stop) || (styles[stop] == style && FaceAt(stop) == face))) stop++;
            var (glyphs, places, width) = face.Shape(text.AsSpan(start..stop), source.LetterSpacing);
            yield return new(face, style, style.Bold && source.Font.Bold, glyphs, places, width);
            start = stop;
        }
    }

    bool ClingsToPrevious(int index) => char.IsLowSurrogate(text[index])
        || char.GetUnicodeCategory(text[index]) == System.Globalization.UnicodeCategory.NonSpacingMark;

    Face FaceAt(int index) => Face.For(
        styles[index].Bold ? source.Font with { Bold = true } : source.Font,
        Rune.TryGetRuneAt(text, index, out var rune) ? rune.Value : Rune.ReplacementChar.Value,
        source.Locale.Code);
}
