namespace Plumtide.Dev;

sealed class ShotCommand : ICommand
{
    public string Usage => "shot <name>... | --all [--locale xx] [--age From5To6] [--seed N] [--after SECONDS] [--width PIXELS] --out DIR";
    public string Summary => "Draws screens, dialogs or levels (<section id>/<level>) to PNG with no window. With no name, lists them.";

    public int Run(Arguments arguments)
    {
        var setup = new GameSetup();
        setup = setup with
        {
            Locale = arguments.Option("--locale") ?? setup.Locale,
            Age = arguments.Choice<Vantolo.Plumtide.AgeRange>("--age")?.ToString() ?? setup.Age,
            Seed = arguments.Number("--seed") ?? setup.Seed,
        };
        var after = arguments.Number("--after") ?? 0;
        var width = arguments.Number("--width");
        var folder = arguments.Option("--out");
        Shot[] shots = arguments.Flag("--all") ? [.. Shot.All] : [.. arguments.Rest().Select(Named)];
        if (shots is [])
        {
            Console.WriteLine(string.Join('\n', Shot.All.Select(shot => shot.Name)));
            return 0;
        }

        _ = folder ?? throw new UsageException("--out is needed.");
        return shots.Count(shot => !Take(shot, setup, after, width, Path.Combine(folder, shot.Name.Replace('/', '-').Replace(':', '-') + ".png"))) == 0 ? 0 : 1;
    }

    static Shot Named(string name) => Shot.Find(name) ?? throw new UsageException($"There is no shot '{name}'.");

    static bool Take(Shot shot, GameSetup setup, int after, int? width, string path)
    {
        try
        {
            using var game = new GameDriver(shot.Adjust(setup));
            shot.Arrange(game);
            game.Run(after);
            game.Save(path, width ?? (int)(shot.ScreenSize?.X ?? 1280));
            Console.WriteLine(path);
            return true;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"{shot.Name}: {error}");
            return false;
        }
    }
}
