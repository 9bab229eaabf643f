using System.Diagnostics;

namespace Plumtide.Dev;

/// <summary>Spreads a command over processes, as one process runs one engine at a time.</summary>
static class Workers
{
    const string Option = "--share";

    /// <summary>One worker's part of the jobs.</summary>
    public sealed record Share(int Index, int Count)
    {
        public IEnumerable<T> Of<T>(IEnumerable<T> jobs) => jobs.Where((_, at) => at % Count == Index);
    }

    /// <summary>Null in the process that the user started.</summary>
    public static Share? ShareOf(Arguments arguments) =>
        arguments.Option(Option)?.Split('/') is [var index, var count] ? new(int.Parse(index), int.Parse(count)) : null;

    /// <summary>Runs this same command line in each worker, and returns all the lines that they print.</summary>
    // Starting a worker costs about as much as several jobs.
    public static List<string> Run(int jobs) => RunIn(Math.Clamp(jobs / 10, 1, Environment.ProcessorCount));

    /// <inheritdoc cref="Run"/>
    public static List<string> RunIn(int count)
    {
        var outputs = Enumerable.Range(0, count).Select(async index =>
        {
            using var worker = Process.Start(Self([.. Environment.GetCommandLineArgs()[1..], Option, $"{index}/{count}"]))!;
            return await worker.StandardOutput.ReadToEndAsync();
        });
        return [.. Task.WhenAll(outputs).Result.SelectMany(output => output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            .Select(line => line.TrimEnd())];
    }

    /// <summary>How to start this tool again, with its output caught.</summary>
    public static ProcessStartInfo Self(params string[] arguments) =>
        new("dotnet", [typeof(Workers).Assembly.Location, .. arguments]) { RedirectStandardOutput = true };
}
