namespace Ludra;

/// <summary>What laying out text has to know about writing systems.</summary>
static class Scripts
{
    const string NeverFirst = "、。，．！？：；）」』】〉》”’…・ー～々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ,.!?:;)%»";
    const string NeverLast = "（「『【〈《“‘(«¿¡";

    /// <summary>Whether a line may end before the character at <paramref name="index"/>.</summary>
    public static bool CanBreak(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (after == ' ' || char.IsLowSurrogate(after) || NeverFirst.Contains(after)) return false;
        // French sets its quotation marks off with a space.
        if (before == ' ') return index < 2 || !NeverLast.Contains(text[index - 2]);
        if (NeverLast.Contains(before)) return false;
        return IsUnspaced(before) || IsUnspaced(after) || (before == '-' && index > 2 && char.IsLetter(text[index - 2]));
    }

    public static bool IsRightToLeft(char c) => c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF')
        or (>= '\uFE70' and <= '\uFEFC') && !char.IsDigit(c);

    public static string ToEastArabicDigits(string text) =>
        string.Concat(text.Select(c => char.IsAsciiDigit(c) ? (char)('\u0660' + (c - '0')) : c));

    // Han, kana and their punctuation. Korean has spaces, and breaks at them.
    static bool IsUnspaced(char c) => c is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF9F');
}
