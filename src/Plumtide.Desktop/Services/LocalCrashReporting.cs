namespace Plumtide.Desktop;

/// <summary>
/// Keeps crashes, handled errors and events in the data folder's logs, and the install id in a file beside them.
/// </summary>
sealed class LocalCrashReporting(string dataFolder) : ICrashReporting
{
    readonly AtomicTextFile installId = new(Path.Combine(dataFolder, "install-id"));
    readonly BoundedLog crashes = new(Path.Combine(dataFolder, "logs", "crashes.log"));
    readonly BoundedLog errors = new(Path.Combine(dataFolder, "logs", "errors.log"));
    readonly BoundedLog events = new(Path.Combine(dataFolder, "logs", "events.log"));

    Task<(Guid Id, string? Fault)>? fetched;

    /// <summary>Reads the id, or writes a new one, beside the boot: a new one waits for the disk.</summary>
    public void FetchInstallIdEarly() => fetched = Task.Run(ReadOrCreateInstallId);

    public Task<Guid?> GetInstallId()
    {
        var (id, fault) = (fetched ??= Task.FromResult(ReadOrCreateInstallId())).GetAwaiter().GetResult();
        if (fault is not null)
        {
            Log.Warning(fault);
            fetched = Task.FromResult((id, (string?)null));
        }
        return Task.FromResult<Guid?>(id);
    }

    // An id that cannot be kept, as on a full disk, still serves this run. The fault is logged on the engine's thread.
    (Guid, string?) ReadOrCreateInstallId()
    {
        if (Guid.TryParse(installId.Read(out var refusal), out var id))
            return (id, null);
        id = Guid.NewGuid();
        try
        {
            installId.Write(id.ToString());
            return (id, refusal);
        }
        catch (IOException error)
        {
            return (id, $"{error.Message} The next start will have another install id.");
        }
    }

    public void TrackEvent(string name, IDictionary<string, string> properties) =>
        events.Append($"{name}: {properties.DumpToString()}");

    public void TrackError(
        Exception exception, IDictionary<string, string>? properties, IReadOnlyList<ErrorAttachment> attachments) =>
        errors.Append(Report($"{exception}\n{properties?.DumpToString()}", attachments));

    public void ReportUnhandledExceptions(Func<IReadOnlyList<ErrorAttachment>> attachments)
    {
        // The engine logs what escapes from a callback or a task and goes on; anything else ends the process.
        Log.Received += OnLog;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        Disposable.Create(() => AppDomain.CurrentDomain.UnhandledException -= OnUnhandled).Until(Scenes.Persistent);

        void OnLog(LogEntry entry)
        {
            if (entry.Type == LogType.Exception)
                Crash(entry.StackTrace);
        }

        void OnUnhandled(object sender, UnhandledExceptionEventArgs crash) => Crash($"{crash.ExceptionObject}");

        void Crash(string what) => crashes.Append(Report(what, attachments()));
    }

    static string Report(string what, IReadOnlyList<ErrorAttachment> attachments) =>
        string.Join("\n--- attachment ---\n", [what, .. attachments.Select(attachment => attachment.Text)]);
}
