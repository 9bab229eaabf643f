using System.Diagnostics;
using Plumtide.Desktop;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.World;

namespace Plumtide.Dev;

/// <summary>The measurements themselves. Each runs in a fresh process and prints its figures.</summary>
static class Probes
{
    /// <summary>Beside the mini-games, the screens on which a child lingers.</summary>
    static readonly string[] Screens = ["themes", "town/Logic", "levels/Logic/Cubes", "result/won"];

    static IEnumerable<ListedSection> MiniGames => ListedSection.All.DistinctBy(section => section.House);

    public static int Run(string name)
    {
        var figures = name switch
        {
            "engine" => Crowd(),
            "launch" => Launch(),
            "frames" => Frames(),
            "memory" => Memory(),
            "lively" => Lively(),
            _ => Idle(),
        };
        foreach (var figure in figures)
            Console.WriteLine(figure);
        return 0;
    }

    static Figure[] Crowd()
    {
        using var shown = new WindowedGame(new());
        shown.Game.Show(scene =>
        {
            for (var i = 0; i < 500; i++)
            {
                var node = scene.AddSprite(i % 2 == 0 ? "ui/kit/art/star" : "ui/kit/art/coin", Anywhere(), scale: 0.5f).Node;
                node.MoveTo(Anywhere(), 3).Forever(LoopKind.Yoyo);
                node.RotateBy(360, 5).Forever();
            }
            for (var i = 0; i < 20; i++)
                scene.Spawn(Cast.Creature((Vantolo.Plumtide.Memory.CharacterDudeType)(i % 10)), Anywhere()).Skeleton.Play(0, CreatureMoves.Dance, true);
        });
        shown.Game.Run(5);
        var frames = new FrameLog("crowd", shown, game => game.Run(10));
        Console.Error.WriteLine(frames);
        return [new("engine-cpu-ms", frames.Issued(0.5), "ms"), new("engine-alloc-bytes", frames.Allocated(0.5), "bytes")];

        static Vec2 Anywhere() => (Rng.Shared.Range(-9f, 9f), Rng.Shared.Range(-5f, 4f));
    }

    // The line itself is the measurement: the bench times its arrival.
    static Figure[] Launch()
    {
        RunReal(async window =>
        {
            await ThemesList();
            Console.WriteLine("ready");
        });
        return [];
    }

    static Figure[] Frames()
    {
        using var shown = new WindowedGame(new());
        List<FrameLog> logs = [];
        List<Figure> loads = [];
        foreach (var section in MiniGames)
        {
            loads.Add(new("level-load-ms", Load(shown, section), $"ms ({section.House})"));
            logs.Add(new(section.House, shown, game => IRobot.For(section.House).Win(game)));
            shown.Game.WaitForResult();
        }
        foreach (var screen in Screens)
        {
            shown.Game.Await(Game.Instance.Navigation.GoTo(Game.Instance.Scenes.ThemesList));
            Shot.Find(screen)!.Arrange(shown.Game);
            shown.Game.Run(1);
            logs.Add(new(screen, shown, game => game.Run(8)));
        }

        // For whoever wants to know more than the worst.
        logs.ForEach(Console.Error.WriteLine);
        return
        [
            loads.MaxBy(load => load.Value)!,
            Worst("frame-cpu-p99-ms", log => log.Issued(0.99), "ms"),
            Worst("frame-p99-ms", log => log.Whole(0.99), "ms"),
            Worst("played-frame-p99-ms", log => log.Played(0.99), "ms"),
            Worst("frame-median-ms", log => log.Whole(0.5), "ms"),
            Worst("frame-alloc-bytes", log => log.Allocated(0.5), "bytes"),
        ];

        Figure Worst(string name, Func<FrameLog, double> value, string unit) =>
            logs.Select(log => new Figure(name, value(log), $"{unit} ({log.Scene})")).MaxBy(figure => figure.Value)!;
    }

    /// <summary>The work of all the frames from leaving one scene to the first picture of the level, with no transition to hide it.</summary>
    static double Load(WindowedGame shown, ListedSection listed)
    {
        var section = GameDriver.SectionOf(listed.Id);
        Game.Instance.State.Select(section);
        section.SelectLevel(1);

        // The first frame of the level counts: it is the one that makes the level's textures.
        var clock = Stopwatch.StartNew();
        shown.Game.Await(Game.Instance.Navigation.GoTo(section.Tasks[0], minimalDuration: 0, isRootScene: false));
        shown.Game.Step();
        var milliseconds = clock.Elapsed.TotalMilliseconds;
        shown.Game.Run(1);
        return milliseconds;
    }

    static Figure[] Memory()
    {
        using var shown = new WindowedGame(new()) { DrawEvery = 20 };
        var byGame = ListedSection.All.GroupBy(section => section.House)
            .Select(sections => sections.SelectMany(section => Enumerable.Range(1, section.Levels).Select(level => (section.Id, level))).ToList())
            .ToList();

        // The robots look at the screen between frames through captures of their own, which rasterise the whole scene again: a
        // child's game never makes them, so the peak of the game's own frames is also read, apart from the robots' looks.
        var (advance, peak, framesPeak) = (shown.Game.Advance, 0L, 0L);
        shown.Game.Advance = seconds =>
        {
            peak = Math.Max(peak, ResidentPeak.Read());
            ResidentPeak.Reset();
            advance(seconds);
            framesPeak = Math.Max(framesPeak, ResidentPeak.Read());
            ResidentPeak.Reset();
        };

        var sizes = new double[200];
        for (var played = 0; played < sizes.Length; played++)
        {
            var levels = byGame[played % byGame.Count];
            var (section, level) = levels[played / byGame.Count % levels.Count];
            shown.Game.StartLevel(section, level);
            IRobot.For(Game.Instance.State.SelectedSection.Group.Config.Id).Win(shown.Game);
            shown.Game.WaitForResult();
            shown.Game.LeaveResultBy("Forward");
            shown.Game.Logged.Clear();
            sizes[played] = Megabytes(Environment.WorkingSet);
        }

        // After each level the size depends on the game and on when the collector last ran, by 10 to 20 MB: so a round
        // of all the games from the 20th level on is set against the last round, each by its median.
        var round = byGame.Count;
        var growth = Middle(sizes[^round..]) - Middle(sizes[19..(19 + round)]);
        using var self = Process.GetCurrentProcess();
        peak = Math.Max(Math.Max(peak, framesPeak), self.PeakWorkingSet64);
        return
        [
            new("peak-rss-mb", Megabytes(peak), "MB"),
            new("frames-peak-rss-mb", Megabytes(framesPeak), "MB (in the game's frames, not the robots' looks)"),
            new("rss-growth-mb", growth, "MB"),
        ];

        static double Megabytes(long bytes) => bytes / 1048576.0;

        static double Middle(double[] values) => values.Order().ElementAt(values.Length / 2);
    }

    /// <summary>
    /// What a parent's machine feels on the screens where nothing waits for the child but everything moves: the themes list, a town,
    /// and a bowling level answered every few seconds, each for ten seconds at the window's own pace. The robots' eyes, which a
    /// child's game has not, are open only from a little more than a dwell before each answer.
    /// </summary>
    static Figure[] Lively()
    {
        const float Seconds = 10, BetweenAnswers = 3, Lead = Sight.Dwell + 0.1f;
        using var shown = new WindowedGame(new()) { RealTime = true };
        shown.Game.Run(1);
        var menu = CpuPercent(() => Console.Error.WriteLine(new FrameLog("themes", shown, Unwatched)));

        Shot.Find("town/Logic")!.Arrange(shown.Game);
        shown.Game.Run(2);
        var town = CpuPercent(() => Console.Error.WriteLine(new FrameLog("town/Logic", shown, Unwatched)));

        var bowling = MiniGames.First(section => section.House == Vantolo.PT.Maths.BowlingScene.HouseId);
        shown.Game.StartLevel(bowling.Id);
        shown.Game.WaitFor<Vantolo.PT.Maths.ProblemDisplay>();
        var level = CpuPercent(() => Console.Error.WriteLine(new FrameLog(bowling.House, shown, game =>
        {
            for (var waited = 0f; waited < Seconds; waited += BetweenAnswers)
            {
                var wait = MathF.Min(BetweenAnswers, Seconds - waited);
                game.Watching = false;
                game.Run(MathF.Max(0, wait - Lead));
                game.Watching = true;
                game.Run(MathF.Min(wait, Lead));
                game.TryChooseAnswer();
            }
        })));
        var size = Environment.WorkingSet / 1048576.0;
        return
        [
            new("menu-cpu-percent", menu, "% (themes)"),
            new("town-cpu-percent", town, "% (Logic)"),
            new("level-cpu-percent", level, $"% ({bowling.House})"),
            new("level-rss-mb", size, $"MB ({bowling.House})"),
        ];

        static void Unwatched(GameDriver game)
        {
            game.Watching = false;
            game.Run(Seconds);
            game.Watching = true;
        }

        static double CpuPercent(Action during)
        {
            var (clock, before) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
            during();
            return 100 * (Environment.CpuUsage.TotalTime - before) / clock.Elapsed;
        }
    }

    static Figure[] Idle()
    {
        Figure[] figures = [];
        RunReal(async window =>
        {
            await ThemesList();
            Game.Instance.State.Select(GameDriver.SectionOf(MainRoad.Section));
            await Game.Instance.Navigation.GoToCurrentActiveLevel();
            await Wait.Seconds(2);

            var pause = Headless.Aim(Scenes.Find<PauseGameButton>()!.Node);
            Input.Post(new InputEvent.PointerDown(pause));
            Input.Post(new InputEvent.PointerUp(pause));
            await Wait.UnscaledSeconds(4);

            // A frame in which nothing changed should not be drawn again.
            var (frames, drawn) = (0, 0);
            void Count(FrameCost cost) => (frames, drawn) = (frames + 1, drawn + (cost.WasDrawn ? 1 : 0));
            window.FrameEnded += Count;
            var paused = await CpuPercent(Wait.UnscaledSeconds(5));
            window.FrameEnded -= Count;

            // Xvfb has no window manager to minimise with, so the engine is told directly.
            Engine.Current.IsSuspended.Value = true;
            var (engine, until) = (Engine.Current, Stopwatch.GetTimestamp() + 5 * Stopwatch.Frequency);
            window.FrameEnded += _ => engine.IsSuspended.Value = Stopwatch.GetTimestamp() < until;
            figures =
            [
                new("idle-cpu-percent", paused, "% (paused)"),
                new("paused-frames-drawn", 100.0 * drawn / Math.Max(1, frames), $"% (of {frames})"),
                new("minimised-cpu-percent", await CpuPercent(Wait.NextFrame()), "%"),
            ];
        });
        return figures;

        static async Task<double> CpuPercent(Task during)
        {
            var (clock, before) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
            await during;
            return 100 * (Environment.CpuUsage.TotalTime - before) / clock.Elapsed;
        }
    }

    /// <summary>Runs the game just as its own Main does, for a child whose age is known, until a script ends.</summary>
    static void RunReal(Func<GameWindow, Task> script)
    {
        var data = Directory.CreateTempSubdirectory("plumtide-");
        DesktopGame.Run(
            new(data.FullName),
            launched: () => Vantolo.Ludra.Storage.Prefs.SetEnum(GameState.AgeRangePreferencesKeyName, AgeRange.From5To6),
            opened: async window =>
            {
                await script(window);
                Engine.Current.Quit();
            });
        data.Delete(recursive: true);
    }

    static async Task ThemesList()
    {
        await Wait.Until(() => Scenes.Find<ThemesListItem>() is { Button.Interactable: true } item && Headless.CanReach(item.Button.Node));
        await Wait.NextFrame();
    }
}
