/*
 * Lists the packing levels in three sections and joins them with their rooms in one section group.
 * Each string becomes a PackingLevel by implicit conversion when the class is initialised, so an
 * unknown thing name throws then, before a level starts. Things in a plan cover exactly the area
 * of its grid: "3x4: jeans shoe scarf" gives 6 + 2 + 4 = 12 cells. Keep to 3x4 and 4x6, the sizes
 * that Packing.DetectSuitcaseSize recognises.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Tasks.Packing;

/// <summary>Packing the suitcase: its house and its levels.</summary>
public static class PackingHouse
{
    /// <summary>A small suitcase and three big things.</summary>
    public static readonly PackingLevel[] Weekend =
    [
        "3x4: jeans shoe scarf",
        "3x4: scarf teddy teddy",
        "3x4: towel towel jeans@90",
        "3x4: boot boot@180 scarf",
        "3x4: scarf scarf scarf",
        "3x4: jeans towel towel@90",
        "3x4: teddy scarf teddy",
        "3x4: scarf jeans shoe",
    ];

    /// <summary>A small suitcase and more things, where the first place that fits is not always the right one.</summary>
    public static readonly PackingLevel[] Holiday =
    [
        "3x4: shirt duck towel@90 boot",
        "3x4: towel snake duck boot@270",
        "3x4: teddy duck boot sock",
        "3x4: shirt towel sock shoe@90",
        "3x4: shoe boot duck duck boot@90",
        "3x4: duck sock towel duck shirt",
        "3x4: shoe duck shoe boot sock",
        "3x4: shoe@90 shoe sock shoe towel",
    ];

    /// <summary>The big suitcase, for a long journey.</summary>
    public static readonly PackingLevel[] Journey =
    [
        "4x6: teddy duck boot snake towel shoe jeans",
        "4x6: snake sock boot shirt duck shoe scarf shoe",
        "4x6: boot scarf teddy shoe scarf boot~ shoe",
        "4x6: snake shirt teddy duck sock shoe@90 jeans",
        "4x6: teddy boot snake jeans sock shoe duck",
        "4x6: towel@90 towel scarf sock duck jeans scarf",
        "4x6: jeans shoe towel boot duck scarf shirt",
        "4x6: boot duck snake shirt teddy scarf towel@90",
    ];

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below the three arrays, or the
    /// sections would receive null. PackingScene.In only returns a builder here; no scene is made
    /// until that is invoked with a level.
    /// </summary>
    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/puzzles/packing", "Packing", "packing.title",
        frame: new() { PauseLock = PauseLock.Never, ClosingSeconds = 0.25f, CanLose = false },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), Weekend, PackingScene.In(Bedroom.Morning)),
            SectionAsset.Of(2, new(Hard, Medium, Easy, VeryEasy, VeryEasy), Holiday, PackingScene.In(Bedroom.Afternoon)),
            SectionAsset.Of(3, new(NotSupported, VeryHard, Hard, Medium, Easy), Journey, PackingScene.In(Bedroom.Evening)),
        ]);
}
