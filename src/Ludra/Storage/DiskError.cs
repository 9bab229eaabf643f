namespace Ludra;

public static class DiskError
{
    /// <summary>What went wrong, without the path that .NET adds to the system's words: the caller says where.</summary>
    public static string Reason(this Exception error)
    {
        var message = error.Message;
        var at = message.LastIndexOf(" : '", StringComparison.Ordinal);
        return (at > 0 && message.EndsWith('\'') ? message[..at] : message).TrimEnd('.');
    }
}
