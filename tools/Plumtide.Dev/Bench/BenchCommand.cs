/*
 * Measures the game from outside by building it, starting it as a child process and reading the
 * figures it prints. The same command plays both parts: without --probe it builds, repeats each
 * measure and prints medians, and with --probe it is the child that does the measuring through
 * Probes. Figure is the text format between the two, written by ToString and read back by Parse.
 */
using System.Diagnostics;
using System.Globalization;

namespace Plumtide.Dev;

sealed class BenchCommand : ICommand
{
    const string Optimised = "artifacts/bench/game/Plumtide.Dev.dll", Bare = "artifacts/bench/bare/Plumtide.BareWindow.dll";

    static readonly string[] Names = ["engine", "launch", "frames", "memory", "idle", "lively"];

    public string Usage => $"bench [{string.Join(" | ", Names)}]... [--runs N]";
    public string Summary => "Measures speed and memory in the real window at 1280x720, under Xvfb if there is no display. Prints medians.";

    public int Run(Arguments arguments)
    {
        // This must come before the builds, or each child would build and start children of its
        // own.
        if (arguments.Option("--probe") is { } probe)
            return Probes.Run(probe);

        var runs = arguments.Number("--runs") ?? 3;
        var chosen = arguments.Rest() is { Count: > 0 } named ? named : Names;
        if (chosen.Except(Names).FirstOrDefault() is { } unknown)
            throw new UsageException($"There is no measure '{unknown}'.");

        // The game as ./run builds it; the bare window as a first attempt would be built.
        Build("publish tools/Plumtide.Dev -c Release -p:PublishReadyToRun=true -o " + Path.GetDirectoryName(Optimised));
        Build("build tools/Plumtide.BareWindow -c Release -o " + Path.GetDirectoryName(Bare));

        var hasDisplay = !OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 };
        // The display stays null where a real one exists, and using accepts null. Otherwise it
        // lives until every measure is done.
        using var display = hasDisplay ? null : new VirtualDisplay();
        foreach (var name in chosen)
        {
            // A launch is timed three times as often as the rest is run, so the default of 3 runs
            // makes 9 launches. The query is lazy, and the children start only when the grouping
            // below reads it.
            var figures = Enumerable.Range(0, name == "launch" ? runs * 3 : runs).SelectMany(_ => Measure(name, display));
            // Takes the middle figure whole, with its unit and place: the second of 3, or the
            // upper of the two middle ones for an even count.
            foreach (var same in figures.GroupBy(figure => figure.Name))
                Console.WriteLine(same.OrderBy(figure => figure.Value).ElementAt(same.Count() / 2));
        }
        return 0;
    }

    static List<Figure> Measure(string name, VirtualDisplay? display)
    {
        if (name != "launch")
            return [.. Lines(display, Optimised, "bench", "--probe", name).Select(line => Figure.Parse(line.Text))];

        // The transition into the themes list lasts half a second however fast the game is.
        var game = Lines(display, Optimised, "bench", "--probe", name)[0].At.TotalMilliseconds - 500;
        // The time is that of the first line printed, which is "ready" for both programs.
        var bare = Lines(display, Bare, "src/Plumtide/app/art/icon.svg")[0].At.TotalMilliseconds;
        return [new("launch-ms", game, "ms"), new("launch-bare-ms", bare, "ms"), new("launch-ratio", game / bare, "x")];
    }

    /// <summary>What a program prints, and how long after its start.</summary>
    static List<(string Text, TimeSpan At)> Lines(VirtualDisplay? display, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };

        // A sound device that is always there, so that mixing and decoding are part of what is measured.
        start.Environment["ALSOFT_DRIVERS"] = "null";

        // The clock starts before the process does, so the start of the runtime is included in the
        // times.
        var clock = Stopwatch.StartNew();
        using var process = display?.Start(start) ?? Process.Start(start)!;
        List<(string, TimeSpan)> lines = [];
        // Lines are stamped as they arrive. Only standard output is read, so details a probe
        // writes to standard error go past the parser.
        while (process.StandardOutput.ReadLine() is { } line)
            lines.Add((line, clock.Elapsed));
        process.WaitForExit();
        return process.ExitCode == 0 ? lines : throw new InvalidOperationException($"{string.Join(' ', arguments)} failed.");
    }

    static void Build(string arguments)
    {
        using var build = Process.Start(new ProcessStartInfo("dotnet", arguments + " -v quiet") { RedirectStandardOutput = true })!;
        // The output is drained before waiting, since a build that fills the pipe would otherwise
        // block and never exit.
        var output = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0)
            throw new InvalidOperationException($"dotnet {arguments} failed:\n{output}");
    }
}

/// <summary>One measurement, printed as "name: value unit". The unit may go on to say where it was taken.</summary>
sealed record Figure(string Name, double Value, string Unit)
{
    /// <summary>
    /// Splits into three parts at most, so "frame-p99-ms: 16.7 ms (themes)" gives the name without
    /// its colon, 16.7, and "ms (themes)" as the unit.
    /// </summary>
    public static Figure Parse(string line) => line.Split(' ', 3) is [[.. var name, ':'], var value, var unit]
        ? new(name, double.Parse(value, CultureInfo.InvariantCulture), unit)
        : throw new FormatException($"'{line}' is not a figure.");

    /// <summary>
    /// The invariant culture keeps the decimal point that Parse expects, whatever the machine's
    /// language.
    /// </summary>
    public override string ToString() => FormattableString.Invariant($"{Name}: {Value:0.##} {Unit}");
}
