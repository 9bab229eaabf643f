/*
 * Represents a four-part version and converts it to and from dotted text and a single integer.
 * Both Parse methods split with Parts and convert with Number. The operators compare VersionCode,
 * so their order is by major, minor, patch and build while the last three stay below 100.
 */
using System.Globalization;

namespace Vantolo.Ludra.Core;

public sealed record BuildVersion(int Major, int Minor, int Patch, int BuildNumber)
{
    /// <summary>The version as one number, two digits to a part: 4.1.0.12 is 4010012.</summary>
    public int VersionCode => Major * 1_000_000 + Minor * 10_000 + Patch * 100 + BuildNumber;

    /// <summary>Reads "major.minor.patch.build"; further parts are ignored.</summary>
    public static BuildVersion Parse(string value) => Parse(value, Parts(value, 4)[3]);

    /// <summary>
    /// "4.1.0" with "12" gives 4.1.0.12. A fourth part in bundleVersion is ignored, which lets the
    /// other overload pass its whole text.
    /// </summary>
    public static BuildVersion Parse(string bundleVersion, string buildNumber)
    {
        var parts = Parts(bundleVersion, 3);
        return new(Number(parts[0]), Number(parts[1]), Number(parts[2]), Number(buildNumber));
    }

    /// <summary>Undoes <see cref="VersionCode"/> for versions whose parts are all below 100.</summary>
    public static BuildVersion FromVersionCode(int versionCode) =>
        new(versionCode / 1_000_000 % 100, versionCode / 10_000 % 100, versionCode / 100 % 100, versionCode % 100);

    public static bool operator <(BuildVersion left, BuildVersion right) => left.VersionCode < right.VersionCode;

    public static bool operator >(BuildVersion left, BuildVersion right) => left.VersionCode > right.VersionCode;

    /// <summary>
    /// Writes the four parts that Parse reads back; a record would otherwise print its property
    /// names too.
    /// </summary>
    public override string ToString() => FormattableString.Invariant($"{Major}.{Minor}.{Patch}.{BuildNumber}");

    /// <summary>
    /// Checks only the count; a part that is not a number fails later, in Number.
    /// </summary>
    static string[] Parts(string version, int least) =>
        version.Split('.') is var parts && parts.Length >= least
            ? parts
            : throw new FormatException($"The version '{version}' has fewer than {least} parts.");

    static int Number(string part) => int.Parse(part, CultureInfo.InvariantCulture);
}
