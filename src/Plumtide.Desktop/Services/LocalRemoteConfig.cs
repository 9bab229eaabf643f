using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vantolo.Ludra.Core.Diagnostics;
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide.RemoteSettings;

namespace Plumtide.Desktop;

/// <summary>
/// Remote configuration whose server is a file holding one JSON object of settings. It answers at once.
/// Without a readable file it acts as if offline: what the last fetch brought still holds, or else the defaults.
/// </summary>
sealed class LocalRemoteConfig(string path) : IRemoteConfigBackend
{
    const string CacheKey = "RemoteConfig.Cache";
    const int Limit = 1 << 20;

    public RuntimeConfig AppConfig
    {
        get => field ??= Prefs.GetEncrypted(CacheKey, RuntimeConfig.Empty, text => Parse(text, ConfigOrigin.Cached));
        private set;
    }

    public string CustomUserId { get; set; } = "";

    public string EnvironmentId { get; set; } = "";

    public Task<RuntimeConfig> Fetch(UserAttributes user, AppAttributes app, CancellationToken cancellationToken)
    {
        if (!cancellationToken.IsCancellationRequested && File.Exists(path))
            Read();
        return Task.FromResult(AppConfig);
    }

    void Read()
    {
        try
        {
            var text = Encoding.UTF8.GetString(PlainFile.Read(path, Limit)).TrimStart('\uFEFF');
            AppConfig = Parse(text, ConfigOrigin.Remote);
            Prefs.SetEncryptedString(CacheKey, text);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            GameHost.Instance.Diagnostics().Report(error, new Dictionary<string, string> { ["remoteConfigFile"] = path });
        }
    }

    RuntimeConfig Parse(string text, ConfigOrigin origin)
    {
        var values = JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject
            ?? throw new JsonException("The remote settings must be one JSON object.");

        // The same settings are the same assignment, as they would be on a server.
        var assignmentId = new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(text)).AsSpan(..16));
        return new RuntimeConfig(origin, EnvironmentId, assignmentId.ToString(), values);
    }
}
