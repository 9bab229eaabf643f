/*
 * Builds themes in memory whose levels hold just a back button. Levels makes a section, House
 * wraps sections under an id and art paths cut from one folder string, and Like sets houses under
 * the id and title of a real theme. Static initialisers run in textual order, so Cubes, Tram and
 * MathGames must stay above the properties that read them.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Plumtide.Driver;

/// <summary>All five themes, filled with houses whose levels are empty rooms, so that the maps can be tried without any game.</summary>
public static class SampleCatalogue
{
    /// <summary>Sections of 6, 5 and 7 levels, of which the youngest get only the first.</summary>
    static readonly SectionGroupAsset Cubes = House("logic/cubes",
        Levels(1, 6, new()),
        Levels(2, 5, new(From0To4: NotSupported, From5To6: Medium)),
        Levels(3, 7, new(NotSupported, VeryHard)));

    /// <summary>Not for the youngest at all.</summary>
    static readonly SectionGroupAsset Tram = House("logic/tram", Levels(1, 8, new(From0To4: NotSupported)));

    /// <summary>
    /// Each name becomes both a house id and a folder in its art paths, as "race" gives
    /// "games/math/race/art/house".
    /// </summary>
    public static readonly string[] MathGames = ["bowling", "race", "shooter", "carrace", "bridges", "mushrooms"];

    /// <summary>
    /// Tram and Cubes are the same objects in several themes, so changing one changes it
    /// everywhere, and a house id is not unique across themes.
    /// </summary>
    public static IReadOnlyList<ThemeAsset> Themes { get; } =
    [
        new()
        {
            // Each house is made by a function of its sums, because its ages depend on them.
            Id = Catalogue.Mathematics.Id,
            Title = Catalogue.Mathematics.Title,
            ThemeSections = MathTowns.With([.. MathGames.Select<string, Func<Vantolo.PT.Maths.MathSection, SectionGroupAsset>>(
                game => sums => House($"math/{game}", Levels(1, 10, MathTowns.AgesFor(sums))))]),
        },
        Like(Catalogue.Logic,
            Cubes, House("logic/painting", Levels(1, 6, new())), Tram, House("logic/sequence", Levels(1, 10, new()))),
        Like(Catalogue.Puzzles, Tram),
        Like(Catalogue.Counting, Cubes, Tram),
        Like(Catalogue.Memory, Tram, Cubes),
    ];

    /// <summary>A theme whose first house is retired, and had two other photos before its last.</summary>
    public static ThemeAsset WithRetiredHouse { get; } = Like(Catalogue.Logic, new()
    {
        Id = Tram.Id,
        Title = Tram.Title,
        Picture = Tram.Picture,
        AchievementPhoto = Tram.AchievementPhoto,
        Sections = Tram.Sections,
        Frame = Tram.Frame,
        IsArchived = true,
        ArchivedAchievementPhotos = ["game/catalogue/art/division", "games/math/race/art/sticker"],
    }, Cubes);

    /// <summary>
    /// Copies only id and title, so the real theme's own houses stay out.
    /// </summary>
    static ThemeAsset Like(ThemeAsset theme, params SectionGroupAsset[] houses) =>
        new() { Id = theme.Id, Title = theme.Title, SectionGroups = houses };

    /// <summary>
    /// The folder needs a slash, or the index throws: "logic/cubes" gives id "cubes" and title
    /// "catalogue.logic".
    /// </summary>
    static SectionGroupAsset House(string folder, params SectionAsset[] sections) => new()
    {
        Id = folder.Split('/')[1],
        Title = $"catalogue.{(folder.StartsWith("math") ? "mathematics" : "logic")}",
        Picture = $"games/{folder}/art/house",
        AchievementPhoto = $"games/{folder}/art/sticker",
        Sections = sections,
        Frame = TaskFrame.Default,
    };

    /// <summary>
    /// Levels count from 1, so number 2 with count 5 names scenes "Level 2.1" to "Level 2.5".
    /// </summary>
    static SectionAsset Levels(int number, int count, AgeRangeSectionItemConfiguration ages) => new()
    {
        ItemNumber = number,
        AgeRangeConfiguration = ages,
        Tasks = [.. Enumerable.Range(1, count).Select(level =>
            new SceneAsset($"Level {number}.{level}", scene => scene.Ui.Spawn(Kit.BackButton())))],
    };
}
