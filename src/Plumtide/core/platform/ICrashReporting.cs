namespace Vantolo.Ludra.Core;

/// <summary>The service that takes crashes, handled errors and events, and that identifies the installation.</summary>
public interface ICrashReporting
{
    Task<Guid?> GetInstallId();

    void TrackEvent(string name, IDictionary<string, string> properties);

    void TrackError(Exception exception, IDictionary<string, string>? properties, IReadOnlyList<ErrorAttachment> attachments);

    /// <summary>From now on an exception that nobody handles is reported, with the attachments of that moment.</summary>
    void ReportUnhandledExceptions(Func<IReadOnlyList<ErrorAttachment>> attachments);
}

public sealed record ErrorAttachment(string Text, string FileName);
