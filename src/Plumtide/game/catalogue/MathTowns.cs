using Vantolo.PT.Maths;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Plumtide;

/// <summary>The towns of the mathematics theme: one for each kind of sum, all with the same houses.</summary>
public static class MathTowns
{
    const SectionComplexityPerAgeRange No = NotSupported;

    // In the order in which a school teaches them. Columns: ages 0-4, 5-6, 7-8, 9-10, 11 and up.
    static readonly (MathSection Sums, string Name, AgeRangeSectionItemConfiguration Ages)[] towns =
    [
        (MathSection.AdditionTo10, "addition-to-10", new(Hard, Easy, VeryEasy, No, No)),
        (MathSection.SubtractionTo10, "subtraction-to-10", new(VeryHard, Medium, VeryEasy, No, No)),
        (MathSection.MixedTo10, "mixed-to-10", new(No, Medium, Easy, VeryEasy, No)),
        (MathSection.AdditionTo20, "addition-to-20", new(No, Hard, Easy, VeryEasy, VeryEasy)),
        (MathSection.SubtractionTo20, "subtraction-to-20", new(No, VeryHard, Medium, Easy, VeryEasy)),
        (MathSection.MixedTo20, "mixed-to-20", new(No, No, Hard, Medium, Easy)),
        (MathSection.Multiplication, "multiplication", new(No, No, Hard, Medium, Easy)),
        (MathSection.Division, "division", new(No, No, VeryHard, Hard, Medium)),
    ];

    /// <summary>
    /// The houses of the older layout, one for each unmixed kind of sum. They are on no map and cannot be played;
    /// old saves keep their progress and their stickers under them.
    /// </summary>
    public static IReadOnlyList<SectionGroupAsset> Retired { get; } =
    [
        .. towns.Where(town => town.Sums is not (MathSection.MixedTo10 or MathSection.MixedTo20)).Select(town => SectionGroupAsset.Of(
            "games/math/bowling", $"{town.Sums}Math", $"catalogue.{town.Name}", MathHouse.Frame,
            [new() { IdTemplate = $"{town.Sums}", Tasks = RetiredLevels(town.Sums) }], isArchived: true)),
    ];

    /// <summary>How hard a kind of sum is at each age, for the sections of the houses in its town.</summary>
    public static AgeRangeSectionItemConfiguration AgesFor(MathSection sums) => towns.Single(town => town.Sums == sums).Ages;

    /// <summary>The eight towns, each with the house that every mini-game makes for its kind of sum.</summary>
    public static IReadOnlyList<ThemeSectionAsset> With(Func<MathSection, SectionGroupAsset>[] houses) =>
    [
        .. towns.Select(town => new ThemeSectionAsset
        {
            Id = $"{town.Sums}Math",
            Title = $"catalogue.{town.Name}",
            AchievementPhoto = $"game/catalogue/art/{town.Name}",
            AgeRangeConfiguration = town.Ages,
            SectionGroups = [.. houses.Select(house => house(town.Sums))],
        }),
    ];

    static SceneAsset[] RetiredLevels(MathSection sums) =>
    [
        .. Enumerable.Repeat(
            new SceneAsset("RetiredLevel", _ => throw new NotSupportedException("The levels of a retired house cannot be played.")),
            LevelProblemsController.GetOldMathTaskPositions(sums)[^1].Last),
    ];
}
