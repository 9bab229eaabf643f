/*
 * Both public methods only choose their script's zero; ToScript does the work. The numberFormat
 * must be the one the text was written with, or its separators won't be found.
 */
using System.Globalization;

namespace Vantolo.Ludra.Core.Localization;

/// <summary>Rewrites a formatted number in another script's digits, with Arabic separators.</summary>
public static class StringExtensions
{
    public static string ToPersianNumbers(this string input, NumberFormatInfo numberFormat) =>
        ToScript(input, zero: '\u06F0', numberFormat);

    public static string ToArabicNumbers(this string input, NumberFormatInfo numberFormat) =>
        ToScript(input, zero: '\u0660', numberFormat);

    /// <summary>
    /// Digits keep their distance from zero: with U+0660, '7' becomes U+0667.
    /// </summary>
    static string ToScript(string input, char zero, NumberFormatInfo numberFormat) =>
        string.Concat(input.Select(c => char.IsAsciiDigit(c) ? (char)(zero + c - '0') : c))
            .Replace(numberFormat.NumberDecimalSeparator, "\u066B")
            .Replace(numberFormat.NumberGroupSeparator, "\u066C");
}
