using System.Diagnostics;
using System.Globalization;

namespace Plumtide.Dev;

sealed class MonkeyCommand : ICommand
{
    // Long enough to wander far from the start, short enough that many starts are tried.
    const float RunMinutes = 3;
    const string Count = "inputs";

    public string Usage => "monkey [--seed N] [--minutes M] [--workers K] [--out DIR]";
    public string Summary => "Lets a child's hands play M minutes of game time from seeded starts, headless. Fails on a fault.";

    public int Run(Arguments arguments)
    {
        var share = Workers.ShareOf(arguments);
        var seed = arguments.Number("--seed") ?? 1;
        var minutes = arguments.Number("--minutes") ?? 3;
        var workers = arguments.Number("--workers") ?? 4;
        var folder = arguments.Option("--out");
        _ = arguments.Rest();
        if (minutes < 1 || workers < 1)
            throw new UsageException("--minutes and --workers take a number above 0.");

        var runs = Enumerable.Range(0, (int)MathF.Ceiling(minutes / RunMinutes))
            .Select(index => (Seed: seed + index, Minutes: MathF.Min(RunMinutes, minutes - index * RunMinutes))).ToList();
        if (share is { } mine)
        {
            foreach (var (runSeed, runMinutes) in mine.Of(runs))
            {
                var picture = folder is null ? null : Path.Combine(folder, $"monkey-{runSeed}.png");
                var outcome = Monkey.Play(runSeed, runMinutes, picture);
                if (outcome.Fault is { } fault)
                    Console.WriteLine($"FAULT {fault}\n    again: ./dev monkey --seed {runSeed} --minutes {RunMinutes}");
                var failed = outcome.Fault is null ? 0 : 1;
                Console.WriteLine($"{Count} {outcome.Inputs} {failed} {string.Join(',', outcome.Scenes)}");
            }
            return 0;
        }

        var clock = Stopwatch.StartNew();
        var lines = Workers.RunIn(Math.Min(workers, runs.Count));
        var counts = lines.Where(line => line.StartsWith(Count + ' ')).Select(line => line.Split(' ', 4)).ToList();
        var inputs = counts.Sum(words => long.Parse(words[1], CultureInfo.InvariantCulture));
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
}
