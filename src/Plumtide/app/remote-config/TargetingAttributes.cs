using System.Text.Json.Serialization;

namespace Vantolo.Plumtide.RemoteSettings;

/// <summary>What the server is told of the player, to choose their settings.</summary>
public sealed record UserAttributes([property: JsonPropertyName("numberOfCompletedLevels")] int NumberOfCompletedLevels)
{
    public override string ToString() => $"UserAttributes: numberOfCompletedLevels: {NumberOfCompletedLevels}";
}

/// <summary>What the server is told of the installation. The date is the number yyyyMMdd.</summary>
public sealed record AppAttributes(
    [property: JsonPropertyName("build_version_code")] int BuildVersionCode,
    [property: JsonPropertyName("identifier")] string Identifier,
    [property: JsonPropertyName("build_type")] string BuildType,
    [property: JsonPropertyName("install_version_code")] int InstallVersionCode,
    [property: JsonPropertyName("install_date")] int InstallDate)
{
    public override string ToString() =>
        $"AppAttributes: build_version_code: {BuildVersionCode}, install_version_code: {InstallVersionCode}, "
        + $"install_date: {InstallDate}, build_type: {BuildType}, identifier: {Identifier}";
}
