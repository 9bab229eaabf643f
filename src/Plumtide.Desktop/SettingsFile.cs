/*
 * Turns an optional JSON file into BuildSettings: Load reads a bounded number of bytes,
 * deserializes them strictly, has FaultOf check the values and RelativeTo resolve the remote
 * configuration path. What goes wrong with reading, parsing or checking leaves as a
 * SettingsException with a one-line reason. Parsing, Describe and AddressFaultOf share the same
 * serializer options, so messages name settings as the file spells them.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Plumtide.Desktop;

/// <summary>Reads <c>--settings FILE</c>: a JSON object that names only what differs from the shipped settings.</summary>
static class SettingsFile
{
    /// <summary>
    /// Strict, so that a slip is reported rather than ignored: an unknown name, a null for a
    /// non-nullable setting or a number for an enum each throw a JsonException, which Describe
    /// words.
    /// </summary>
    static readonly JsonSerializerOptions options = new(JsonSerializerDefaults.Web)
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    /// <summary>The most that a settings file may hold: the example holds 2 KB.</summary>
    public const int Limit = 1 << 20;

    /// <summary>
    /// The shipped settings when there is no path.
    /// Throws a <see cref="SettingsException"/> for a file that will not do.
    /// </summary>
    public static BuildSettings Load(string? path)
    {
        if (path is null)
            return new();
        try
        {
            var settings =
                JsonSerializer.Deserialize<BuildSettings>(Text(PlainFile.Read(path, Limit)), options) ?? throw new JsonException();
            return FaultOf(settings) is { } fault ? throw new SettingsException(path, fault) : RelativeTo(path, settings);
        }
        catch (RefusedFileException error)
        {
            throw new SettingsException(path, error.Message);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new SettingsException(path, File.Exists(path) ? $"it cannot be read ({error.Reason()})" : "there is no such file");
        }
        catch (JsonException error)
        {
            throw new SettingsException(path, Describe(error));
        }
    }

    /// <summary>
    /// Decoding keeps a byte order mark as a character, which the JSON parser would refuse.
    /// </summary>
    static string Text(byte[] bytes) => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    static string Describe(JsonException error)
    {
        if (error.InnerException is JsonException || error.Path is not ['$', '.', .. var name])
            return $"line {error.LineNumber + 1 ?? 1} is not part of a JSON object";
        var known = options.GetTypeInfo(typeof(BuildSettings)).Properties;
        return known.FirstOrDefault(setting => setting.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) switch
        {
            null => $"'{name}' is not one of {string.Join(", ", known.Select(setting => setting.Name))}",
            { PropertyType: { IsEnum: true } type } => $"{name} must be one of {string.Join(", ", Enum.GetNames(type))}",
            _ => $"{name} must be a text in double quotes",
        };
    }

    /// <summary>
    /// The first fault wins, and null means none. Version.TryParse also takes 1.0.0 but leaves
    /// Revision at -1, hence the test for a fourth number.
    /// </summary>
    static string? FaultOf(BuildSettings settings) =>
        !IsAscii(settings.CipherKey, 32) ? "cipherKey must be 32 ASCII characters"
        : !IsAscii(settings.GroupSalt, 12) ? "groupSalt must be 12 ASCII characters"
        : !Version.TryParse(settings.Version, out var version) || version.Revision < 0
            ? "version must be four numbers, as in 1.0.0.0"
        : !IsHost(settings.VisitCounterHost) ? "visitCounterHost must be a host name, with or without a port"
        : AddressFaultOf(settings);

    /// <summary>An address is known by the end of its name.</summary>
    static string? AddressFaultOf(BuildSettings settings) => options.GetTypeInfo(typeof(BuildSettings)).Properties
        .Select(setting => (setting.Name, setting.Get!(settings)) switch
        {
            (_, "") => null,
            (var name, string text) when name.EndsWith("Email") && !IsEmail(text) => $"{name} must be an e-mail address",
            (var name, string text) when (name.EndsWith("Link") || name.EndsWith("Prefix")) && !LinkOpener.Accepts(text) =>
                $"{name} must be the address of a web page or a store",
            _ => null,
        })
        .FirstOrDefault(fault => fault is not null);

    /// <summary>
    /// Exactly one @ with text on both sides: a@b passes, a@b@c splits in three and fails. A
    /// question mark would begin header fields in the mailto link.
    /// </summary>
    static bool IsEmail(string text) =>
        text.Split('@') is [not "", not ""] && !text.Contains('?') && LinkOpener.Accepts($"mailto:{text}");

    /// <summary>
    /// With ASCII alone, the character count is also the UTF-8 byte count.
    /// </summary>
    static bool IsAscii(string text, int length) => text.Length == length && Ascii.IsValid(text);

    /// <summary>
    /// Empty is allowed. The slash is ruled out first, because host/path would still parse as a
    /// valid address.
    /// </summary>
    static bool IsHost(string text) =>
        text == "" || !text.Contains('/') && Uri.TryCreate($"https://{text}", UriKind.Absolute, out _);

    /// <summary>
    /// A relative path is taken from the settings file's folder, not the working directory:
    /// remote.json named in /a/b/settings.json becomes /a/b/remote.json. A full path keeps its
    /// place, and an empty one stays empty.
    /// </summary>
    static BuildSettings RelativeTo(string path, BuildSettings settings) => settings.RemoteConfigFile is "" ? settings
        : settings with { RemoteConfigFile = Path.GetFullPath(settings.RemoteConfigFile, new FileInfo(path).DirectoryName!) };
}

/// <summary>Says in one line what is wrong with a settings file.</summary>
sealed class SettingsException(string path, string fault) : Exception($"Cannot use the settings in {path}: {fault}.");
