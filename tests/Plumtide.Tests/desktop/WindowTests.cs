/*
 * Starts the program as a process of its own, on a virtual display or on none, and judges it from
 * outside: by exit code, error output, log files and pixels. Program builds the command line, and
 * ExitCodeOf waits for the end, but only so long. AssertFailsInOneLine builds on that for starts
 * that must be refused. Each case has its own data folder, handed over with --data, in which the
 * test can plant files beforehand and read what was left.
 */
using System.Diagnostics;
using Plumtide.Desktop;
using Plumtide.Dev;
using SkiaSharp;

namespace Plumtide.Tests;

/// <summary>The real program and the real window, under Xvfb.</summary>
public sealed class WindowTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("plumtide-");

    /// <summary>
    /// xUnit finds this by name through SkipUnless, so it must stay public and static. It is true
    /// on Linux and looks for nothing else.
    /// </summary>
    public static bool HasXvfb => OperatingSystem.IsLinux();

    public void Dispose() => data.Delete(recursive: true);

    [Fact(Skip = "Needs Xvfb", SkipUnless = nameof(HasXvfb))]
    public void Xdotool_walks_from_a_first_launch_to_a_won_level()
    {
        using var walk = Process.Start(Workers.Self("walk"))!;
        Assert.Equal((0, $"{MainRoad.Child} won 1 level"), (ExitCodeOf(walk), walk.StandardOutput.ReadToEnd().Trim()));
    }

    [Fact(Skip = "Needs Xvfb", SkipUnless = nameof(HasXvfb))]
    public void The_program_takes_a_quick_click_refuses_a_second_instance_and_ends_cleanly()
    {
        Vec2 logic;
        // A rehearsal in this process tells where to click. It is disposed before the program
        // starts on the same folder.
        using (var rehearsal = new GameDriver(new() { DataFolder = data.FullName }))
            logic = Headless.Aim(rehearsal.WaitFor("Logic"));

        using var display = new VirtualDisplay();
        using var game = display.Start(Program("--data", data.FullName));
        try
        {
            // A click may come before the window is ready for it, so ClickOpensTown clicks again
            // every half second until the log holds CityOpened or Patience runs out.
            Assert.True(SpinWait.SpinUntil(ClickOpensTown, Patience));

            using var second = display.Start(Program("--data", data.FullName));
            AssertFailsInOneLine(second, "already");

            // Without a named signal, kill sends SIGTERM, which a program can answer by closing in
            // good order: exit code 0 and no word on the error output.
            Process.Start("kill", $"{game.Id}").WaitForExit();
            Assert.Equal((0, ""), (ExitCodeOf(game), game.StandardError.ReadToEnd()));
        }
        finally
        {
            game.Kill();
        }

        bool ClickOpensTown()
        {
            Thread.Sleep(500);
            if (File.ReadAllText(Path.Combine(data.FullName, "logs", "analytics.log")).Contains("CityOpened"))
                return true;
            VirtualDisplay.Do([.. VirtualDisplay.MoveTo(logic), "click", "--delay", "0", "1"], display.Name);
            return false;
        }
    }

    [Fact(Skip = "Needs Xvfb", SkipUnless = nameof(HasXvfb))]
    public void The_window_shows_what_the_game_paints_when_only_a_part_changes()
    {
        // A whole frame, then frames in which only the list that opens is painted again, upright and in true colours.
        using var display = new VirtualDisplay();
        using var shot = display.Start(Workers.Self("shot", "parents-languages", "--after", "1", "--window", "--out", data.FullName));
        // Reading to the end before waiting keeps the child from blocking on a full pipe.
        var printed = shot.StandardOutput.ReadToEnd();
        Assert.Equal(0, ExitCodeOf(shot));
        using var painted = SKBitmap.Decode(Path.Combine(data.FullName, "parents-languages.png"));
        using var shown = SKBitmap.Decode(Path.Combine(data.FullName, "parents-languages.window.png"));
        Assert.Equal((1280, 720), (shown.Width, shown.Height));

        // A part whose change was too small to see is left as it was in the window, which a fresh picture does not know.
        var differ = 0;
        for (var y = 0; y < painted.Height; y++)
        {
            for (var x = 0; x < painted.Width; x++)
            {
                var (a, b) = (painted.GetPixel(x, y), shown.GetPixel(x, y));
                // A pixel counts once if its worst colour channel is off by more than 2: 100
                // against 102 does not count, 100 against 103 does. Alpha is not compared. At 1280
                // by 720 the limit below is 921600 / 500 = 1843 pixels.
                differ += Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) > 2 ? 1 : 0;
            }
        }
        Assert.True(differ < painted.Width * painted.Height / 500, $"{differ} pixels differ. {printed}");
    }

    [Fact(Skip = "Needs Xvfb", SkipUnless = nameof(HasXvfb))]
    public void A_start_that_finds_no_OpenGL_records_no_install()
    {
        using var display = new VirtualDisplay("-extension", "GLX");
        using var game = display.Start(Program("--data", data.FullName));
        AssertFailsInOneLine(game, "no OpenGL");

        // The program has ended by now, so a store opened on its folder shows what it left there.
        using var store = new PreferenceStore(new StoreFolder(data.FullName));
        Assert.False(store.Has("App.IsNewInstall") || store.Has("App.InstallDate"));
        Assert.DoesNotContain("ApplicationInstalled", File.ReadAllText(Path.Combine(data.FullName, "logs", "analytics.log")));
    }

    [Theory(Skip = "Needs a system on which a display can be taken away", SkipUnless = nameof(HasXvfb))]
    [InlineData("no display")]
    [InlineData("no option '--fast'", "--fast")]
    [InlineData("needs a value", "--settings")]
    [InlineData("no such file", "--settings", "/nowhere/settings.json")]
    [InlineData("it is a folder", "--settings", "/tmp")]
    [InlineData("--data is given twice", "--data", "/tmp/a", "--data", "/tmp/b")]
    [InlineData("data folder", "--data", "/proc/plumtide")]
    public void Bad_input_gets_one_clear_line(string words, params string[] arguments)
    {
        // A row that starts with --data is passed as it stands: with the test's folder added,
        // "/proc/plumtide" would be refused as a second --data and not as a bad folder. Other rows
        // get the folder first, so that a lone "--settings" still ends the line without its value.
        var start = Program(arguments is ["--data", ..] ? arguments : ["--data", data.FullName, .. arguments]);
        // With no display to open, a row whose input was let through ends with the message about
        // the display, which fails the check on its words, and not with an open window.
        start.Environment["DISPLAY"] = start.Environment["WAYLAND_DISPLAY"] = "";
        using var game = Process.Start(start)!;
        AssertFailsInOneLine(game, words);
    }

    [Fact(Skip = "Needs a system on which a display can be taken away", SkipUnless = nameof(HasXvfb))]
    public void A_file_set_aside_is_said_once_on_the_console_and_in_the_logs()
    {
        File.WriteAllText(Path.Combine(data.FullName, "preferences.txt"), "noise");
        var start = Program("--data", data.FullName);
        start.Environment["DISPLAY"] = start.Environment["WAYLAND_DISPLAY"] = "";
        using var game = Process.Start(start)!;

        const string Warning = "Could not read all of preferences.txt (it is damaged). It is kept as preferences.damaged-1.txt.";
        Assert.Equal(
            [Warning, "Cannot open a window: there is no display, or it has no OpenGL."],
            game.StandardError.ReadToEnd().Trim().Split('\n'));
        Assert.EndsWith($"] {Warning}\n", File.ReadAllText(Path.Combine(data.FullName, "logs", "warnings.log")));
    }

    static ProcessStartInfo Program(params string[] arguments) =>
        new("dotnet", [typeof(DesktopGame).Assembly.Location, .. arguments]) { RedirectStandardError = true };

    static void AssertFailsInOneLine(Process game, string words)
    {
        Assert.NotEqual(0, ExitCodeOf(game));
        // Empty output still splits into one empty line, which passes Single and then fails
        // Contains.
        Assert.Contains(words, Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n')));
    }

    static int ExitCodeOf(Process process)
    {
        if (process.WaitForExit(Patience))
            return process.ExitCode;

        // The whole tree is ended, so that no child of a hung program outlives the test. Throwing
        // keeps a hang apart from a failing exit code.
        process.Kill(entireProcessTree: true);
        throw new TimeoutException("The program did not end.");
    }
}
