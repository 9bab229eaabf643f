using System.Globalization;

namespace Vantolo.Ludra.Core;

/// <summary>The one text form of times in logs and analytics. No time zone is written or converted.</summary>
public static class DateTimeExtensions
{
    const string Format = "yyyy-MM-dd HH:mm:ss.fff";

    public static string ToISOString(this DateTime dateTime) => dateTime.ToString(Format, CultureInfo.InvariantCulture);

    public static DateTime FromISOString(this string text) => DateTime.ParseExact(text, Format, CultureInfo.InvariantCulture);
}
