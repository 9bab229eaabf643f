/*
 * Builds the pictures of the sticker album and of the new-sticker dialog. Each shot pairs a name
 * with a script that first marks sections as completed, then brings up the album or dialog and
 * lets some seconds run. Album and NewSticker are the two templates that Shots fills in, and both
 * use the sample themes unless a shot overrides them.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Achievements;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks;

namespace Plumtide.Driver;

/// <summary>Each kind of page of the album, and its two dialogs.</summary>
public sealed class AlbumShots : IShotList
{
    /// <summary>
    /// Prefixes to be completed: Cubes + 1 gives "Logic.cubes.Section1", while the other two still
    /// need a house and a section, which Houses adds.
    /// </summary>
    const string Cubes = "Logic.cubes.Section", Sums = "Mathematics.AdditionTo10Math.", Takeaways = "Mathematics.SubtractionTo10Math.";

    public IEnumerable<Shot> Shots =>
    [
        Album("empty", []),
        Album("house-half", [Cubes + 1, "Logic.tram.Section1"]),
        Album("house-full", ["Memory.tram.Section1", "Memory.cubes.Section1", "Memory.cubes.Section2", "Memory.cubes.Section3"], "Next"),
        Album("town-half", [.. Houses(Sums).Take(3), Cubes + 1]),
        Album("town-full", [Sums + "race.Section1", .. Houses(Takeaways), Cubes + 1], "Next"),
        Album("photo", [.. Houses(Sums).Take(3)], "Photo"),
        Album("archive", ["Logic.tram.Section1"]) with { Themes = [SampleCatalogue.WithRetiredHouse] },
        NewSticker("flying", seconds: 1.3f),
        NewSticker("stuck", seconds: 3),
    ];

    static IEnumerable<string> Houses(string town) => SampleCatalogue.MathGames.Select(house => $"{town}{house}.Section1");

    static Shot Album(string name, string[] finished, string? tap = null) => new($"album/{name}", game =>
    {
        finished.ForEach(section => GameDriver.SectionOf(section).MarkAchievementAsCompleted());
        game.Open(AlbumScene.Asset);
        if (tap is not null) game.Tap(tap);
        game.Run(1.2f);
    })
    { Themes = SampleCatalogue.Themes };

    static Shot NewSticker(string name, float seconds) => new($"result/sticker-{name}", game =>
    {
        game.Show(scene => Landscape.Park.Paint(scene.Scenery(), horizon: -1));
        GameDriver.SectionOf(Cubes + 1).MarkAchievementAsCompleted();
        // Not awaited, so the script goes on to game.Run, whose seconds decide how far the dialog
        // has come.
        CompletedTask.OnNewAchievementCompleted(GameDriver.SectionOf(Cubes + 2), default, autoHide: false).Forget();
        game.Run(seconds);
    })
    { Themes = SampleCatalogue.Themes };
}
