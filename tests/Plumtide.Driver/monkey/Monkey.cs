using Vantolo.Plumtide;
using Vantolo.Plumtide.Achievements;
using Vantolo.Plumtide.Parents;
using Vantolo.Plumtide.Profile;
using Vantolo.Plumtide.UnicornHomeScreen;

namespace Plumtide.Driver;

/// <summary>
/// A child let loose on the game for a while of game time, from a screen or level that the seed chooses,
/// while a <see cref="Watch"/> looks on.
/// The same seed plays the same run. A run ends at its first fault, as the game may be left in no state to go on.
/// </summary>
public static class Monkey
{
    static readonly string[] Locales = ["en", "en", "de", "fr", "ja", "ru", "pl", "ko", "zh-Hans"];

    // Where a run may start, other than on the first screen or in a level.
    static readonly SceneAsset[] Screens =
    [
        HomeScene.Asset, AlbumScene.Asset, WardrobeScenes.Shop, WardrobeScenes.Wardrobe, ParentsScene.Asset, ProfileScene.Asset,
        Vantolo.Plumtide.Updates.NewsScene.Asset,
    ];

    /// <summary>How a run went. The scenes are those that the child saw.</summary>
    public sealed record Outcome(int Inputs, string? Fault, IReadOnlySet<string> Scenes);

    /// <summary>Plays one run. At a fault, if given a path, it draws the screen there.</summary>
    public static Outcome Play(int seed, float minutes, string? picture = null)
    {
        var random = new Random(seed);
        var watch = new Watch();
        var hands = new Hands(random);
        var folder = Directory.CreateTempSubdirectory("plumtide-monkey-").FullName;
        var ages = Enum.GetValues<AgeRange>();
        var setup = new GameSetup
        {
            Seed = seed,
            DataFolder = folder,
            Locale = Locales[random.Next(Locales.Length)],
            Age = random.Next(8) == 0 ? null : $"{ages[random.Next(ages.Length)]}",
            Platform = watch.Overhear,
        };
        var (inputs, played) = (0, TimeSpan.Zero);
        HashSet<string> seen = [];
        GameDriver? game = null;
        Scene? level = null;
        string Where() => $"seed {seed}, input {inputs}, {played:m\\:ss} of game time, in '{SceneName()}'";
        try
        {
            game = new GameDriver(setup);

            // Some children have saved up, so that the shops get used, and have stickers in the album.
            if (random.Next(2) == 0)
                Game.Instance.Player.SetCoins(random.Next(300));
            for (var finished = random.Next(-4, 6); finished > 0; finished--)
                GameDriver.SectionOf(ListedSection.All[random.Next(ListedSection.All.Count)].Id).MarkAllLevelsAsCompleted();
            if (setup.Age is { } age && random.Next(3) > 0)
                StartSomewhere(game, random, Enum.Parse<AgeRange>(age));

            for (var end = TimeSpan.FromMinutes(minutes); played < end;)
            {
                var from = game.Clock.Now;
                if (Scenes.Active != level && Scenes.Find<Vantolo.Plumtide.Tasks.TaskStartedEvent>() is not null)
                {
                    level = Scenes.Active;
                    if (random.Next(2) == 0)
                        Solve(game);
                }
                else
                    hands.Act(game);
                (inputs, played) = (inputs + 1, played + (game.Clock.Now - from));
                seen.Add(Scenes.Active.Name);
                if (game.Engine.IsQuitRequested)
                {
                    // The child closed the game: open it again on what it saved.
                    game.Dispose();
                    game = new GameDriver(setup);
                    watch.Relaunched(played);
                }
                if (watch.Check(played, thorough: inputs % 16 == 0) is [var fault, ..])
                {
                    if (picture is not null)
                        game.Save(picture);
                    return new(inputs, $"{Where()}: {fault}", seen);
                }
            }
            game.Dispose();
            game = null;
            return new(inputs, null, seen);
        }
        catch (Exception error)
        {
            return new(inputs, $"{Where()}: {string.Join("\n    ", $"{error.Message}".Split('\n').Take(12))}", seen);
        }
        finally
        {
            try
            {
                game?.Dispose();
            }
            catch (InvalidOperationException)
            {
                // Already told: the run has its fault.
            }
            Directory.Delete(folder, recursive: true);
        }
    }

    // Now and then the child knows the answer, so that what follows a win gets its share of hands too.
    // The robot plays by pointer.
    static void Solve(GameDriver game)
    {
        try
        {
            IRobot.For(Game.Instance.State.SelectedSection.Group.Config.Id).Win(game);
        }
        catch (Exception error) when (error is not LoggedError)
        {
            // No robot for this house, or one that met what it did not expect: the hands go on from here.
        }
    }

    static string SceneName()
    {
        try
        {
            return Scenes.Active.Name;
        }
        catch (InvalidOperationException)
        {
            return "no scene";
        }
    }

    // A screen that is not the first, or any level that the child's age is offered, as if chosen on its map.
    static void StartSomewhere(GameDriver game, Random random, AgeRange age)
    {
        if (random.Next(3) == 0)
        {
            game.Open(Screens[random.Next(Screens.Length)]);
            return;
        }

        var sections = ListedSection.All.Where(section => section.Ages.Contains(age)).ToList();
        if (sections is [])
            return;
        var listed = sections[random.Next(sections.Count)];
        var level = random.Next(4) switch
        {
            0 or 1 => Math.Min(Level.MoneyLevelId, listed.Levels),
            2 => listed.Levels,
            _ => random.Next(1, listed.Levels + 1),
        };

        // Played up to there, so that the coin level and the section's end come up as they would.
        GameDriver.SectionOf(listed.Id).MarkLevelsAsCompleted(Enumerable.Range(1, level - 1).Select(done => $"{done}"));
        game.StartLevel(listed.Id, level);
        game.Run(1.5f);
    }
}
