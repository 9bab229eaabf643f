/*
 * Checks, recases, parses and cuts strings. Only the e-mail check has several steps: one pattern
 * isolates the domain for conversion to ASCII, and a second judges the converted address.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantolo.Ludra.Core;

public static partial class StringExtensions
{
    [GeneratedRegex("(@)(.+)$", RegexOptions.None, matchTimeoutMilliseconds: 200)]
    private static partial Regex Domain { get; }

    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s]+$", RegexOptions.IgnoreCase, matchTimeoutMilliseconds: 250)]
    private static partial Regex Email { get; }

    /// <summary>Checks the syntax only. An international domain is judged on its ASCII form.</summary>
    public static bool IsValidEmail(this string? email)
    {
        if (string.IsNullOrWhiteSpace(email))
            return false;
        try
        {
            // Text without an @ passes through Replace unchanged and then fails the Email pattern.
            return Email.IsMatch(Domain.Replace(email, match => "@" + new IdnMapping().GetAscii(match.Groups[2].Value)));
        }
        catch (Exception error) when (error is RegexMatchTimeoutException or ArgumentException)
        {
            // GetAscii throws ArgumentException for a domain it can't encode, so that means an
            // invalid address here, as does running out of matching time.
            return false;
        }
    }

    public static string FirstCharToUpper(this string input) => input switch
    {
        null => throw new ArgumentNullException(nameof(input)),
        "" => throw new ArgumentException("input cannot be empty", nameof(input)),
        _ => char.ToUpper(input[0], CultureInfo.CurrentCulture) + input[1..],
    };

    /// <summary>
    /// An unknown name throws ArgumentException; there is no fallback value.
    /// </summary>
    public static T ToEnum<T>(this string value) where T : struct, Enum => Enum.Parse<T>(value, ignoreCase: true);

    /// <summary>Consecutive pieces of that length; the last may be shorter.</summary>
    public static IEnumerable<string> SplitByLength(this string target, int maxLength) =>
        target.Chunk(maxLength).Select(piece => new string(piece));
}
