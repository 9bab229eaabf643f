/*
 * Maps catalogue ids to the emblem, colours and landscape the maps draw with. Themes and sections
 * share one table, and both lookups end in it.
 */
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.World;

/// <summary>How a theme, or a section of one, looks on the maps.</summary>
public sealed record Region(string Emblem, Ramp Ramp, Landscape Landscape)
{
    /// <summary>
    /// The emblem doubles as the file name: "mixed-to-10" gives "world/themes/art/mixed-to-10".
    /// </summary>
    public Picture Picture => $"world/themes/art/{Emblem}";
}

/// <summary>The region of every theme and theme section in the catalogue, by id.</summary>
public static class Atlas
{
    /// <summary>
    /// Ids must differ between themes and sections too, as a repeated key would silently replace
    /// the earlier entry.
    /// </summary>
    static readonly Dictionary<string, Region> Regions = new()
    {
        ["Mathematics"] = new("mathematics", Palette.Red, Landscape.Spring),
        ["Logic"] = new("logic", Palette.Blue, Landscape.Park),
        ["Puzzles"] = new("puzzles", Palette.Green, Landscape.Highlands),
        ["Counting"] = new("counting", Palette.Orange, Landscape.Orchard),
        ["Memory"] = new("memory", Palette.Plum, Landscape.Twilight),

        ["AdditionTo10Math"] = new("addition-to-10", Palette.Red, Landscape.Spring),
        ["AdditionTo20Math"] = new("addition-to-20", Palette.Green, Landscape.Farm),
        ["SubtractionTo10Math"] = new("subtraction-to-10", Palette.Blue, Landscape.Seaside),
        ["SubtractionTo20Math"] = new("subtraction-to-20", Palette.Orange, Landscape.Autumn),
        ["MixedTo10Math"] = new("mixed-to-10", Palette.Plum, Landscape.Candy),
        ["MixedTo20Math"] = new("mixed-to-20", Palette.Red, Landscape.Fair),
        ["MultiplicationMath"] = new("multiplication", Palette.Teal, Landscape.Winter),
        ["DivisionMath"] = new("division", Palette.Plum, Landscape.Night),
    };

    /// <summary>
    /// An id without an entry throws KeyNotFoundException, so a new theme needs its region added
    /// above.
    /// </summary>
    public static Region Of(Theme theme) => Regions[theme.Config.Id];
    /// <summary>
    /// A section without an id borrows its theme's region; one with an unlisted id throws instead
    /// of falling back.
    /// </summary>
    public static Region Of(ThemeSection town) => town.Config.Id is { } id ? Regions[id] : Of(town.Theme);
}
