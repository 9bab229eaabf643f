using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Ludra;

/// <summary>One font file, ready to shape with. Faces never change, so the process shares them.</summary>
sealed class Face
{
    const int UnitsPerEm = 2048;

    // Per letter spacing. Past this many the words are shaped afresh: a long text must not make the game hoard.
    const int KeptWords = 4096;

    static readonly ConcurrentDictionary<(string Family, int Weight), Face> Opened = [];
    static readonly ConcurrentDictionary<Font, Face?> Installed = [];
    static readonly ConcurrentDictionary<(Font Font, int Character, string Locale), Face> Chosen = [];

    readonly HarfBuzzSharp.Font shaper;

    // Most text is the same few words again and again: digits, answers, the captions of every level. Shaping them takes a
    // HarfBuzz buffer and tens of microseconds each, and a label that changes shapes all its words again.
    readonly Dictionary<float, Dictionary<string, (ushort[] Glyphs, SKPoint[] Places, float Width)>> shaped = [];

    Face(SKTypeface typeface)
    {
        Typeface = typeface;
        // A machine with no fonts at all has an empty default face: it shapes to blanks.
        var stream = typeface.OpenStream(out var index);
        shaper = new(new HarfBuzzSharp.Face(stream?.ToHarfBuzzBlob() ?? Blob.Empty, index));
        shaper.SetScale(UnitsPerEm, UnitsPerEm);
        shaper.SetFunctionsOpenType();
    }

    public SKTypeface Typeface { get; }

    /// <summary>The font's own face if it has the character, else the one that readers of the locale expect.</summary>
    public static Face For(Font font, int character, string locale) =>
        Find(font) is { } own && own.Has(character) ? own : Chosen.GetOrAdd((font, character, locale), Fallback);

    public bool Has(int character) => shaper.TryGetGlyph(character, out _);

    /// <summary>The glyphs of a run from left to right, measured in ems.</summary>
    public (ushort[] Glyphs, SKPoint[] Places, float Width) Shape(ReadOnlySpan<char> text, float letterSpacing)
    {
        lock (shaped)
        {
            if (!shaped.TryGetValue(letterSpacing, out var words))
                shaped[letterSpacing] = words = [];
            if (words.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out var known))
                return known;
            if (words.Count == KeptWords)
                words.Clear();
            return words[text.ToString()] = ShapeAfresh(text, letterSpacing);
        }
    }

    (ushort[] Glyphs, SKPoint[] Places, float Width) ShapeAfresh(ReadOnlySpan<char> text, float letterSpacing)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        // Arabic digits belong to a right-to-left script but are written from the left.
        if (char.IsDigit(text[0])) buffer.Direction = Direction.LeftToRight;
        shaper.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var glyphs = new ushort[infos.Length];
        var places = new SKPoint[infos.Length];
        var tracking = letterSpacing * UnitsPerEm;
        var pen = tracking / 2;
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = (ushort)infos[i].Codepoint;
            places[i] = new((pen + positions[i].XOffset) / UnitsPerEm, -(float)positions[i].YOffset / UnitsPerEm);
            pen += positions[i].XAdvance + tracking;
        }
        return (glyphs, places, (pen - tracking / 2) / UnitsPerEm);
    }

    static Face Fallback((Font Font, int Character, string Locale) wanted)
    {
        var (font, character, locale) = wanted;
        foreach (var family in FamiliesFor(locale))
            if (Find(font with { Family = family }) is { } face && face.Has(character))
                return face;

        string[] languages = locale == "" ? [] : [locale];
        return Open(SKFontManager.Default.MatchCharacter(null, StyleOf(font), languages, character) ?? SKTypeface.Default);
    }

    // The same Han character is written differently in each of these languages.
    static string[] FamiliesFor(string locale) => locale.ToLowerInvariant() switch
    {
        "ja" => ["Noto Sans CJK JP", "Hiragino Maru Gothic ProN", "Yu Gothic UI"],
        "ko" => ["Noto Sans CJK KR", "Apple SD Gothic Neo", "Malgun Gothic"],
        "zh-hant" => ["Noto Sans CJK TC", "PingFang TC", "Microsoft JhengHei UI"],
        "zh-hans" => ["Noto Sans CJK SC", "PingFang SC", "Microsoft YaHei UI"],
        _ => ["Noto Sans", "DejaVu Sans", "Noto Sans CJK SC"],
    };

    // Asked for a family it does not have, the system may answer with a look-alike.
    static Face? Find(Font font) => Installed.GetOrAdd(font, static font =>
        SKFontManager.Default.MatchFamily(font.Family, StyleOf(font)) is { } typeface && typeface.FamilyName == font.Family
            ? Open(typeface)
            : null);

    static Face Open(SKTypeface typeface) => Opened.GetOrAdd((typeface.FamilyName, typeface.FontWeight), _ => new(typeface));

    static SKFontStyle StyleOf(Font font) => font.Bold ? SKFontStyle.Bold : SKFontStyle.Normal;
}
