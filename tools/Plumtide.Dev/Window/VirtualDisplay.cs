using System.Diagnostics;

namespace Plumtide.Dev;

/// <summary>An Xvfb server of the window's size, for the processes that are started on it.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server;

    /// <param name="options">More of Xvfb's options, such as <c>-extension GLX</c> for a display without OpenGL.</param>
    public VirtualDisplay(params string[] options)
    {
        server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-noreset", .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    /// <summary>Has xdotool act on a display, by default this process's.</summary>
    public static void Do(string[] actions, string? display = null)
    {
        var start = new ProcessStartInfo("xdotool", actions) { Environment = { ["LC_ALL"] = "C.UTF-8" } };
        start.Environment["DISPLAY"] = display ?? start.Environment["DISPLAY"];
        using var tool = Process.Start(start)!;
        tool.WaitForExit();
    }

    /// <summary>The actions that put the mouse on a point of the logical screen.</summary>
    public static string[] MoveTo(Vec2 point) => ["mousemove", $"{point.X * 2 / 3:0}", $"{(1080 - point.Y) * 2 / 3:0}"];

    public Process Start(ProcessStartInfo start)
    {
        start.Environment["DISPLAY"] = Name;
        start.Environment.Remove("WAYLAND_DISPLAY");
        return Process.Start(start)!;
    }

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }
}
