namespace Plumtide.Dev;

/// <summary>The sockets of a process that the kernel lists as TCP, UDP or raw: what a connection would leave. Linux only.</summary>
static class InetSockets
{
    /// <param name="process">A process id, or "self".</param>
    public static HashSet<string> Of(string process)
    {
        if (!OperatingSystem.IsLinux())
            return [];
        var inet = new[] { "tcp", "tcp6", "udp", "udp6", "raw", "raw6" }
            .Select(table => $"/proc/{process}/net/{table}").Where(File.Exists)
            .SelectMany(table => File.ReadLines(table).Skip(1).Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[9]))
            .ToHashSet();
        return [.. Descriptors(process).Select(LinkOf).Where(target => target.StartsWith("socket:[") && inet.Contains(target[8..^1]))];
    }

    // The process may end, or a descriptor close, while they are read.
    static string[] Descriptors(string process)
    {
        try
        {
            return Directory.GetFiles($"/proc/{process}/fd");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    static string LinkOf(string descriptor)
    {
        try
        {
            return new FileInfo(descriptor).LinkTarget ?? "";
        }
        catch (IOException)
        {
            return "";
        }
    }
}
