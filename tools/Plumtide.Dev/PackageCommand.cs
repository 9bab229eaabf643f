/*
 * Publishes the game into a fresh folder with the dotnet tool and, with --try, starts the result
 * once to see that it stands by itself. Run does the build and hands back the exit code of a
 * failed publish; Try then follows one game from its boot to a requested end, and a check that
 * fails leaves through Fail. While Try waits, Watch gathers the game's sockets, and a finally
 * block ends a game still running and deletes its data.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Plumtide.Dev;

sealed class PackageCommand : ICommand
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    public string Usage => "package [--try]";
    public string Summary =>
        "Makes a self-contained, precompiled folder of the game for this platform under artifacts/package. --try starts it once under Xvfb, with no SDK to be found.";

    public int Run(Arguments arguments)
    {
        var trying = arguments.Flag("--try");
        arguments.Rest();
        var platform = RuntimeInformation.RuntimeIdentifier;
        var folder = Path.GetFullPath(Path.Combine("artifacts", "package", $"plumtide-{platform}"));
        // Files of an earlier package would otherwise stay beside the new ones.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);

        // A pivot of its own keeps the self-contained build from replacing the one that the tests run.
        var publish = Process.Start("dotnet", [
            "publish", "src/Plumtide.Desktop", "-c", "Release", "-r", platform, "--self-contained", "-v", "quiet",
            "-p:PublishReadyToRun=true", "-p:ArtifactsPivots=package", "-o", folder,
        ]);
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            return publish.ExitCode;
        Console.WriteLine(folder);
        return trying ? Try(Path.Combine(folder, "Plumtide.Desktop")) : 0;
    }

    /// <summary>Starts the game, waits until it has booted, asks it to end, and checks that it did so cleanly and saved.</summary>
    static int Try(string program)
    {
        // The host would find an installed runtime whatever the environment says, so ask the package what it carries.
        if (!File.ReadAllText(program + ".runtimeconfig.json").Contains("includedFrameworks"))
            return Fail("it needs an installed runtime.");

        var data = Directory.CreateTempSubdirectory("plumtide-package-");
        using var display = new VirtualDisplay();
        var start = new ProcessStartInfo(program, ["--data", data.FullName]) { RedirectStandardError = true };
        // Neither variable leads to an installed dotnet: DOTNET_ROOT names a folder that is not
        // there, and folders holding a dotnet file are taken out of PATH.
        start.Environment["DOTNET_ROOT"] = Path.Combine(data.FullName, "no-dotnet");
        start.Environment["PATH"] = string.Join(':', (start.Environment["PATH"] ?? "").Split(':')
            .Where(entry => !File.Exists(Path.Combine(entry, "dotnet"))));
        using var game = display.Start(start);
        // Read from the start, so that the game cannot block on a full pipe. Result waits until
        // the stream closes, so it is asked for only after the game has ended.
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            // Looked at every few milliseconds, as the shipped settings should leave no socket to see.
            HashSet<string> sockets = [];
            bool Watch(Func<bool> condition)
            {
                // Sockets add up over the whole watch, so one seen once still counts after it is
                // closed. A game that has ended also gives true, to cut the wait short, and so the
                // boot check asks HasExited afterwards.
                sockets.UnionWith(InetSockets.Of($"{game.Id}"));
                return game.HasExited || condition();
            }

            var analytics = Path.Combine(data.FullName, "logs", "analytics.log");
            var booted = SpinWait.SpinUntil(() => Watch(() => File.Exists(analytics) && File.ReadAllText(analytics).Contains("RemoteConfigLoadedOnStart")), Patience);
            if (!booted || game.HasExited)
                return Fail(game.HasExited ? $"it ended with {game.ExitCode}: {errors.Result}" : "it did not boot.");

            var playing = Stopwatch.StartNew();
            SpinWait.SpinUntil(() => Watch(() => playing.Elapsed.TotalSeconds > 2));
            if (sockets.Count > 0)
                return Fail($"it opened network sockets: {string.Join(", ", sockets)}.");
            // TERM lets the game save and end by itself, which Kill would not; the checks below
            // depend on that.
            Process.Start("kill", ["-TERM", $"{game.Id}"]).WaitForExit();
            if (!game.WaitForExit(Patience))
                return Fail("it did not end when asked to.");
            if (game.ExitCode != 0 || errors.Result != "")
                return Fail($"it ended with {game.ExitCode}: {errors.Result}");
            if (!File.Exists(Path.Combine(data.FullName, "preferences.txt")))
                return Fail("it saved nothing.");

            Console.WriteLine("The package booted, opened no network socket, ended when asked to and saved.");
            return 0;
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
            data.Delete(recursive: true);
        }
    }

    static int Fail(string why)
    {
        Console.Error.WriteLine($"The package did not run: {why}");
        return 1;
    }
}
