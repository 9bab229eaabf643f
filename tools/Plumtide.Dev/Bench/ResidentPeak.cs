namespace Plumtide.Dev;

/// <summary>The most memory this process has held resident since the peak was last reset, as Linux counts it.</summary>
static class ResidentPeak
{
    /// <summary>In bytes, 0 where the system does not tell.</summary>
    public static long Read()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) * 1024;
        }
        return 0;
    }

    /// <summary>Starts the peak again from what is resident now.</summary>
    public static void Reset()
    {
        if (OperatingSystem.IsLinux())
            File.WriteAllText("/proc/self/clear_refs", "5");
    }
}
