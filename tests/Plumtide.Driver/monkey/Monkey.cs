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
    /// <summary>The town that stands for every town.</summary>
    public const string EveryTown = "all";

    /// <summary>How long a run in a town stays in one house before it goes on to the next: a few runs see every house.</summary>
    public const float HouseSeconds = 24;

    static readonly string[] Locales = ["en", "en", "de", "fr", "ja", "ru", "pl", "ko", "zh-Hans"];

    // Where a run may start, other than on the first screen or in a level.
    static readonly SceneAsset[] Screens =
    [
        HomeScene.Asset, AlbumScene.Asset, WardrobeScenes.Shop, WardrobeScenes.Wardrobe, ParentsScene.Asset, ProfileScene.Asset,
        Vantolo.Plumtide.Updates.NewsScene.Asset,
    ];

    /// <summary>How a run went. The scenes are those that the child saw.</summary>
    public sealed record Outcome(int Inputs, string? Fault, IReadOnlySet<string> Scenes);

    /// <summary>
    /// The houses of a town (a theme's id), or of <see cref="EveryTown"/>, in the catalogue's order: each with its sections,
    /// in every town of the theme.
    /// </summary>
    public static IReadOnlyList<IReadOnlyList<ListedSection>> Houses(string town)
    {
        static string TownOf(ListedSection section) => section.Id[..section.Id.IndexOf('.')];
        var houses = ListedSection.All.Where(section => town == EveryTown || TownOf(section) == town)
            .GroupBy(section => $"{TownOf(section)}.{section.House}").Select(house => (IReadOnlyList<ListedSection>)[.. house]).ToList();
        return houses is [_, ..] ? houses : throw new ArgumentException(
            $"There is no town '{town}': the towns are {string.Join(", ", Catalogue.Themes.Select(theme => theme.Id))} and {EveryTown}.");
    }

    /// <summary>
    /// Plays one run. At a fault, if given a path, it draws the screen there. Given a town, the run starts in a level of the town's
    /// house that the seed picks (the next seed, the next house), and every <see cref="HouseSeconds"/> goes on to a level of the
    /// next house, as soon as no dialog or pause holds the child: on the clock, so that a child who wandered off catches up.
    /// </summary>
    public static Outcome Play(int seed, float minutes, string? picture = null, string? town = null)
    {
        var houses = town is null ? null : Houses(town);
        var first = houses is null ? 0 : ((seed % houses.Count) + houses.Count) % houses.Count;
        var house = houses?[first];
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
            Age = house is not null || random.Next(8) > 0 ? $"{ages[random.Next(ages.Length)]}" : null,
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
            var visits = 0;
            if (house is not null)
                Visit(game, random, house);
            else if (setup.Age is { } age && random.Next(3) > 0)
                StartSomewhere(game, random, Enum.Parse<AgeRange>(age));

            for (var end = TimeSpan.FromMinutes(minutes); played < end;)
            {
                var from = game.Clock.Now;
                if (houses is not null && played.TotalSeconds >= (visits + 1) * HouseSeconds && !IsHeld())
                {
                    game.Open(HomeScene.Asset);
                    Visit(game, random, houses[(first + ++visits) % houses.Count]);
                    watch.Arranged();
                }
                else if (Scenes.Active != level && Scenes.Find<Vantolo.Plumtide.Tasks.TaskStartedEvent>() is not null)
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
                    watch.Relaunch(played, () =>
                    {
                        game.Dispose();
                        game = new GameDriver(setup);
                    });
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

    // A screen that is not the first, or any level that the child's age is offered.
    static void StartSomewhere(GameDriver game, Random random, AgeRange age)
    {
        if (random.Next(3) == 0)
        {
            game.Open(Screens[random.Next(Screens.Length)]);
            return;
        }

        var sections = ListedSection.All.Where(section => section.Ages.Contains(age)).ToList();
        if (sections is not [])
            StartIn(game, random, sections);
    }

    // A level of the house offered to the child's age: every house has a section for every age.
    static void Visit(GameDriver game, Random random, IReadOnlyList<ListedSection> house) =>
        StartIn(game, random, [.. house.Where(section => section.Ages.Contains(Game.Instance.State.SelectedAgeRange))]);

    // A dialog or the pause menu, which the child would close before going elsewhere.
    static bool IsHeld() => Game.Instance.RunningState.IsPaused.CurrentValue || Scenes.Find<Oskary.App.UI.ModalDialog>() is not null;

    // A level of one of the sections, as if chosen on its map.
    static void StartIn(GameDriver game, Random random, IReadOnlyList<ListedSection> sections)
    {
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
