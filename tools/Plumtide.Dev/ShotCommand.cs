/*
 * Saves pictures of named game states as PNG files. Run reads the options shared by all the shots,
 * resolves the names and hands each shot to Take, which starts a game of its own, arranges it,
 * lets time pass and saves the picture. With a real window, Grab then captures that too. A shot
 * that fails is reported and counted, and turns the exit code to 1.
 */
namespace Plumtide.Dev;

sealed class ShotCommand : ICommand
{
    public string Usage => "shot <name>... | --all [--locale xx] [--age From5To6] [--seed N] [--after SECONDS] [--width PIXELS] [--screen WIDTHxHEIGHT] [--no-text] [--window] --out DIR";
    public string Summary => "Draws screens, dialogs or levels (<section id>/<level>) to PNG with no window. With no name, lists them.\n"
        + "    --no-text draws a bar in place of every line of words, as a child who cannot read yet sees the screen.\n"
        + "    --window shows it in the real window on $DISPLAY too, and saves what that shows beside it, as NAME.window.png.";

    public int Run(Arguments arguments)
    {
        // Options that were not given keep the defaults of GameSetup.
        var setup = new GameSetup();
        setup = setup with
        {
            Locale = arguments.Option("--locale") ?? setup.Locale,
            Age = arguments.Choice<Vantolo.Plumtide.AgeRange>("--age")?.ToString() ?? setup.Age,
            Seed = arguments.Number("--seed") ?? setup.Seed,
        };
        var screen = ScreenSize(arguments.Option("--screen"));
        var after = arguments.Number("--after") ?? 0;
        var width = arguments.Number("--width");
        var folder = arguments.Option("--out");
        var noText = arguments.Flag("--no-text");
        var window = arguments.Flag("--window");
        Shot[] shots = arguments.Flag("--all") ? [.. Shot.All] : [.. arguments.Rest().Select(Named)];
        if (shots is [])
        {
            Console.WriteLine(string.Join('\n', Shot.All.Select(shot => shot.Name)));
            return 0;
        }

        // Checked only after the listing above, which needs no folder.
        _ = folder ?? throw new UsageException("--out is needed.");

        // A process opens one window.
        if (window && shots.Length > 1)
            throw new UsageException("--window takes one shot at a time.");
        // Count visits every shot, where All would stop at the first failure. Slashes and colons
        // become dashes, so a level 'name/3' is saved as name-3.png in the folder itself.
        return shots.Count(shot => !Take(shot, setup, screen, after, width, noText, window, Path.Combine(folder, shot.Name.Replace('/', '-').Replace(':', '-') + ".png"))) == 0 ? 0 : 1;
    }

    // Another shape of screen, such as 1440x1080 for a tablet; --width only sizes the picture.
    static Vec2? ScreenSize(string? text) => text is null ? null
        : text.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height) && width > 0 && height > 0
            ? new Vec2(width, height)
            : throw new UsageException($"--screen takes WIDTHxHEIGHT, such as 1440x1080, not '{text}'.");

    /// <summary>
    /// Captures the window by its title, Plumtide, and prints the path only if the tool succeeded.
    /// </summary>
    static bool Grab(string path)
    {
        using var import = System.Diagnostics.Process.Start("import", ["-window", "Plumtide", path]);
        import.WaitForExit();
        if (import.ExitCode == 0)
            Console.WriteLine(path);
        return import.ExitCode == 0;
    }

    static Shot Named(string name) => Shot.Find(name) ?? throw new UsageException($"There is no shot '{name}'.");

    static bool Take(Shot shot, GameSetup setup, Vec2? screen, int after, int? width, bool noText, bool window, string path)
    {
        try
        {
            // The shot adjusts the setup first, so a size from --screen has the last word.
            var adjusted = shot.Adjust(setup);
            adjusted = screen is { } size ? adjusted with { ScreenSize = size } : adjusted;
            // Exactly one of the two is created, and both are disposed of on leaving, also after
            // an error.
            using var shown = window ? new WindowedGame(adjusted) : null;
            using var alone = shown is null ? new GameDriver(adjusted) : null;
            var game = shown?.Game ?? alone!;
            Label.HidesWords = noText;
            shot.Arrange(game);
            game.Run(after);

            // Frames that take no time let the window catch up with a change that it left for later, and move nothing.
            for (var frame = 0; shown is not null && frame < 2; frame++)
                game.Advance(0);
            // The picture's width is --width if given, else two thirds of the --screen width, so
            // 1440 gives 960, else the width of the shot's own screen, else 1280.
            game.Save(path, width ?? (int)(screen is { } shape ? shape.X * 2 / 3 : shot.ScreenSize?.X ?? 1280));
            Console.WriteLine(path);
            return shown is null || Grab(Path.ChangeExtension(path, ".window.png"));
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"{shot.Name}: {error}");
            return false;
        }
    }
}
