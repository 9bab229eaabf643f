/*
 * Pictures the theme list, the towns and the houses' level maps, either with the game's own
 * catalogue or with the sample one. Most shots are built by Make from a path-like name, and the
 * list calls it too, so listed and requested names mean the same. Sample adds the "sample/" prefix
 * and swaps in the sample themes; Enter finds the way into a town.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.World;

namespace Plumtide.Driver;

/// <summary>The maps as the game has them, and under "sample/" as they look with every theme and town filled.</summary>
public sealed class MapShots : IShotList
{
    /// <summary>
    /// The query adds a town and a level map for each theme that has at least one house not
    /// archived. The "themes" shots arrange nothing, so they show what is on screen at the start,
    /// and the "with" copies cut the sample down to its first themes.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("themes", _ => { }),
        .. from theme in Catalogue.Themes
           where theme.SectionGroups.Any(house => !house.IsArchived)
           from name in new[] { $"town/{theme.Id}", $"levels/{theme.Id}/{theme.SectionGroups[0].Id}" }
           select Make(name),
        Make("town/Logic/left")!,
        Make("town/Logic/right")!,
        Make("town/Counting/scrolled")!,
        Make("town/AdditionTo10Math")!,
        Make("levels/AdditionTo10Math/Bowling")!,
        Sample("themes", _ => { }),
        Sample("themes-two", _ => { }) with { Themes = [.. SampleCatalogue.Themes.Take(2)] },
        Sample("themes-four", _ => { }) with { Themes = [.. SampleCatalogue.Themes.Take(4)] },
        Sample("sections", game =>
        {
            game.TapWhenOn("Mathematics");
            game.WaitFor<ThemeSectionsListItem>();
        }),
        Sample("town", game => game.EnterTown("Logic")),
        Sample("levels", game =>
        {
            // Progress is written before the town is entered, so the map opens on it: the first
            // section complete, the second with levels 1 and 2 done and level 3 selected.
            // Themes[1] has to be the theme entered below as "Logic".
            var sections = Game.Instance.State.Themes[1].DefaultThemeSection.AllSectionGroups[0].AllSections;
            sections[0].MarkAllLevelsAsCompleted();
            sections[1].MarkLevelsAsCompleted(["1", "2"]);
            sections[1].Group.SelectSection(sections[1]);
            sections[1].SelectLevel(3);
            game.EnterTown("Logic");
            game.EnterHouse("cubes");
        }),
    ];

    /// <summary>"town/Logic", "town/Logic/right" (scrolled to that end), "town/Logic/scrolled" (a little way), "levels/Logic/Cubes" or "levels/DivisionMath/Bowling", each also under "sample/".</summary>
    public Shot? Make(string name) => name.Split('/') switch
    {
        ["sample", .. var rest] when Make(string.Join('/', rest)) is { } shot => Sample(shot.Name, shot.Arrange),
        ["town", var town] => new(name, game => Enter(game, town)),
        ["town", var town, var end] when end is "left" or "right" => new(name, game =>
        {
            Enter(game, town);
            game.ScrollToEnd(end == "left" ? -1 : 1);
        }),
        ["town", var town, "scrolled"] => new(name, game =>
        {
            Enter(game, town);
            // The drag runs from 180 right of the centre to 180 left of it, 360 in all, and the
            // 1.5 s after it lets the scrolling settle.
            game.Drag(Screen.Rect.Center + (180, 0), Screen.Rect.Center - (180, 0), frames: 20);
            game.Run(1.5f);
        }),
        ["levels", var town, var house] => new(name, game =>
        {
            Enter(game, town);
            game.EnterHouse(house);
        }),
        _ => null,
    };

    static Shot Sample(string name, Action<GameDriver> arrange) =>
        new($"sample/{name}", arrange) { Themes = SampleCatalogue.Themes };

    /// <summary>
    /// A maths section is not a theme of its own, so it is reached through the Mathematics theme;
    /// any other id is entered directly as a theme.
    /// </summary>
    static void Enter(GameDriver game, string town)
    {
        if (Catalogue.Mathematics.ThemeSections.Any(section => section.Id == town))
            game.EnterTown(Catalogue.Mathematics.Id, town);
        else
            game.EnterTown(town);
    }
}
