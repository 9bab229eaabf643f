/*
 * Plays chosen levels to the end by robot and reports which were won. Run lists the levels, and
 * the same command line then serves two roles: a process that holds a share plays its levels and
 * prints one result line for each, while the process without one starts the workers and tallies
 * their lines. Play turns one level into such a line.
 */
using Vantolo.Plumtide;

namespace Plumtide.Dev;

sealed class PlayCommand : ICommand
{
    const string Won = "won";

    public string Usage => "play [<id prefix>] [--age From5To6] [--seed N]";
    public string Summary => "Has the robots win every level whose name (<section id>/<level>) begins so, with no window, each in 2 minutes of game time.";

    public int Run(Arguments arguments)
    {
        var share = Workers.ShareOf(arguments);
        var age = arguments.Choice<AgeRange>("--age");
        var seed = arguments.Number("--seed") ?? 1;
        var prefix = arguments.Rest().FirstOrDefault() ?? "";
        // A prefix with a slash must equal the whole name, so that level 1 does not bring level 10
        // along.
        var levels = (
            from section in ListedSection.All
            where age is null || section.Ages.Contains(age.Value)
            from level in Enumerable.Range(1, section.Levels)
            where prefix.Contains('/') ? $"{section.Id}/{level}" == prefix : section.Id.StartsWith(prefix)
            select (Section: section, Level: level)).ToList();
        if (levels is [])
            throw new UsageException($"No level begins with '{prefix}'.");

        // A worker returns 0 even after failed levels, because its lines carry the outcome.
        if (share is { } mine)
        {
            foreach (var (section, level) in mine.Of(levels))
                Console.WriteLine(Play(section, level, age ?? section.UsualAge, seed));
            return 0;
        }

        // Counted by the wins, so that the levels of a worker that crashed count as failed.
        var lines = Workers.Run(levels.Count);
        var won = lines.RemoveAll(line => line == Won);
        lines.ForEach(Console.WriteLine);
        Console.WriteLine($"{won} levels won, {levels.Count - won} failed");
        return won == levels.Count ? 0 : 1;
    }

    /// <summary>
    /// Any exception becomes the result, cut to the first eight lines of its text, so one failed
    /// level does not stop the next. Seed 2 at level 3 plays with 2003.
    /// </summary>
    static string Play(ListedSection section, int level, AgeRange age, int seed)
    {
        try
        {
            // Levels that share a scene should not also share their random numbers.
            using var game = new GameDriver(new() { Age = $"{age}", Seed = seed * 1000 + level });
            game.Limit(GameDriver.LevelSeconds);
            game.StartLevel(section.Id, level);
            game.WinLevel();
            game.LeaveResultBy("Forward");
            return Won;
        }
        catch (Exception error)
        {
            return $"FAILED {section.Id}/{level} --age {age} --seed {seed}: {string.Join('\n', $"{error}".Split('\n').Take(8))}";
        }
    }
}
