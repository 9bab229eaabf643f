namespace Ludra;

/// <summary>What laying out text has to know about writing systems.</summary>
static class Scripts
{
    const string NeverFirst = "、。，．！？：；）」』】〉》”’…・ー～々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ,.!?:;)%»";
    const string NeverLast = "（「『【〈《“‘(«¿¡";
    const int LongestCompound = 14;
    const int LongestPhrase = 10;

    /// <summary>Whether a line may end before the character at <paramref name="index"/>.</summary>
    public static bool CanBreak(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (after == ' ' || char.IsLowSurrogate(after) || NeverFirst.Contains(after)) return false;
        // French sets its quotation marks off with a space.
        if (before == ' ') return index < 2 || !NeverLast.Contains(text[index - 2]);
        if (NeverLast.Contains(before)) return false;
        if (before is '、' or '。' or '，' or '！' or '？') return true;

        var word = WordAround(text, index);
        if (before == '-') return word.Length > LongestCompound && index > 2 && char.IsLetter(text[index - 2]);

        // Japanese for young children has spaces between its phrases, and a short phrase should stay whole.
        var isPhrase = word.Length < text.Length && word.Length <= LongestPhrase && word.ContainsAnyInRange('ぁ', 'ヿ');
        return (IsUnspaced(before) || IsUnspaced(after)) && !isPhrase;
    }

    public static bool IsRightToLeft(char c) => c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF')
        or (>= '\uFE70' and <= '\uFEFC') && !char.IsDigit(c);

    public static string ToEastArabicDigits(string text) =>
        string.Concat(text.Select(c => char.IsAsciiDigit(c) ? (char)('\u0660' + (c - '0')) : c));

    static ReadOnlySpan<char> WordAround(string text, int index)
    {
        var rest = text.AsSpan(text.LastIndexOf(' ', index) + 1);
        return rest.IndexOf(' ') is >= 0 and var end ? rest[..end] : rest;
    }

    // Han, kana and their punctuation. Korean has spaces, and breaks at them.
    static bool IsUnspaced(char c) =>
        c is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF9F');
}
