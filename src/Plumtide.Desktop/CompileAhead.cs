using System.Reflection;
using System.Runtime;

namespace Plumtide.Desktop;

/// <summary>
/// The framework's generic code for the game's own types (async methods, queries, collections of its structs) cannot all be
/// compiled ahead of time. Compiled where it is first needed, it made the start slower, and the frames in which a level first
/// answers a tap several milliseconds late. The runtime notes what it compiled in one run, and compiles that on a thread of its
/// own from the same point of the next.
/// </summary>
static class CompileAhead
{
    static bool started, startNoted;

    /// <summary>Begins compiling what the last run compiled during its start, and noting what this one compiles.</summary>
    public static void Begin()
    {
        if (started || !Path.IsPathRooted(CacheFolder))
            return;
        started = true;
        try
        {
            ProfileOptimization.SetProfileRoot(Directory.CreateDirectory(CacheFolder).FullName);
            ProfileOptimization.StartProfile(Name("jit"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Without a cache the game is only slower at first.
        }
    }

    /// <summary>
    /// Writes what the start compiled, and goes on with what the rest of the last run compiled, noted until this one ends. The
    /// runtime writes a note only when it is replaced or the process ends well: a run that is killed, or that crashes, would
    /// leave the next start nothing.
    /// </summary>
    public static void StartIsOver()
    {
        if (!started || startNoted)
            return;
        startNoted = true;
        ProfileOptimization.StartProfile(Name("play.jit"));
    }

    static string Name(string kind) => $"{Assembly.GetEntryAssembly()?.GetName().Name}.{kind}";

    // Where the system keeps what a program can make again; Windows has no such folder of its own.
    static string CacheFolder => OperatingSystem.IsLinux()
        ? Path.Combine(Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } chosen
            ? chosen
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache"), "Plumtide")
        : OperatingSystem.IsMacOS()
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.InternetCache, Environment.SpecialFolderOption.DoNotVerify), "Plumtide")
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Plumtide", "Cache");
}
