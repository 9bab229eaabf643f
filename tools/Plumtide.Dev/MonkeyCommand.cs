/*
 * Splits the minutes asked for into runs of at most three minutes and plays them in worker
 * processes. Run serves both sides: the parent starts the workers and adds up their lines, while a
 * worker, known by its share, works out the list of runs in the same way and plays its part of it.
 * Faults come back as text on the lines and not as exit codes.
 */
using System.Diagnostics;
using System.Globalization;

namespace Plumtide.Dev;

sealed class MonkeyCommand : ICommand
{
    // Long enough to wander far from the start, short enough that many starts are tried.
    const float RunMinutes = 3;
    const string Count = "inputs";

    public string Usage => $"monkey [--seed N] [--minutes M] [--town T|{Monkey.EveryTown}] [--workers K] [--out DIR]";

    public string Summary => "Lets a child's hands play M minutes of game time from seeded starts, headless; with --town, from house to "
        + $"house of that town ({Monkey.EveryTown}: of every town). Fails on a fault.";

    public int Run(Arguments arguments)
    {
        var share = Workers.ShareOf(arguments);
        var seed = arguments.Number("--seed") ?? 1;
        var minutes = arguments.Number("--minutes") ?? 3;
        var workers = arguments.Number("--workers") ?? 4;
        var folder = arguments.Option("--out");
        var town = arguments.Option("--town");
        _ = arguments.Rest();
        if (minutes < 1 || workers < 1)
            throw new UsageException("--minutes and --workers take a number above 0.");

        // In a town, each run starts that many houses on from the last: together they visit every house that their minutes reach.
        var count = (int)MathF.Ceiling(minutes / RunMinutes);
        // For 7 minutes count is 3; in a town of 10 houses the stride is then 4, so seed 1 gives
        // runs from 1, 5 and 9, of 3, 3 and 1 minutes.
        var stride = town is null ? 1 : (int)MathF.Ceiling(HousesIn(town) / (float)count);
        var runs = Enumerable.Range(0, count)
            .Select(index => (Seed: seed + index * stride, Minutes: MathF.Min(RunMinutes, minutes - index * RunMinutes))).ToList();
        var again = town is null ? "" : $" --town {town}";
        if (share is { } mine)
        {
            foreach (var (runSeed, runMinutes) in mine.Of(runs))
            {
                var picture = folder is null ? null : Path.Combine(folder, $"monkey-{runSeed}.png");
                var outcome = Monkey.Play(runSeed, runMinutes, picture, town);
                if (outcome.Fault is { } fault)
                    Console.WriteLine($"FAULT {fault}\n    again: ./dev monkey --seed {runSeed} --minutes {RunMinutes}{again}");
                var failed = outcome.Fault is null ? 0 : 1;
                Console.WriteLine($"{Count} {outcome.Inputs} {failed} {string.Join(',', outcome.Scenes)}");
            }
            // Zero even after a fault, as the parent reads the failures from the count lines.
            return 0;
        }

        var clock = Stopwatch.StartNew();
        var lines = Workers.RunIn(Math.Min(workers, runs.Count));
        // Split into at most four parts, so the scene list stays whole even if a name has a space
        // in it.
        var counts = lines.Where(line => line.StartsWith(Count + ' ')).Select(line => line.Split(' ', 4)).ToList();
        var inputs = counts.Sum(words => long.Parse(words[1], CultureInfo.InvariantCulture));
        // A run without a count line is a fault too: with 5 runs, 4 lines and one failure among
        // them, 1 + 5 - 4 = 2.
        var faults = counts.Sum(words => int.Parse(words[2], CultureInfo.InvariantCulture)) + runs.Count - counts.Count;
        var scenes = counts.SelectMany(words => words.ElementAtOrDefault(3)?.Split(',') ?? []).Distinct().Order().ToList();
        lines.Where(line => !line.StartsWith(Count + ' ')).ToList().ForEach(Console.WriteLine);
        if (counts.Count < runs.Count)
            Console.WriteLine($"FAULT {runs.Count - counts.Count} runs ended without a count: a worker crashed.");
        Console.WriteLine($"{scenes.Count} scenes seen: {string.Join(", ", scenes)}");
        Console.WriteLine($"{runs.Count} runs, {inputs / clock.Elapsed.TotalSeconds:0} inputs a second");
        Console.WriteLine($"{inputs} inputs, {faults} faults");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>
    /// Turns the ArgumentException for a town that Monkey does not accept into a UsageException
    /// with the same message.
    /// </summary>
    static int HousesIn(string town)
    {
        try
        {
            return Monkey.Houses(town).Count;
        }
        catch (ArgumentException error)
        {
            throw new UsageException(error.Message);
        }
    }
}
