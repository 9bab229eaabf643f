using Vantolo.Plumtide;

namespace Plumtide.Driver;

/// <summary>A section of the catalogue, known without booting the game.</summary>
public sealed record ListedSection(string Id, string House, int Levels, AgeRange[] Ages)
{
    public static IReadOnlyList<ListedSection> All { get; } =
    [
        .. Catalogue.Themes.SelectMany(theme => In(theme.Id, theme.SectionGroups, null).Concat(
            theme.ThemeSections.SelectMany(town => In($"{theme.Id}.{town.Id}", town.SectionGroups, town.AgeRangeConfiguration)))),
    ];

    /// <summary>An age that the section is offered to: the game's default, or the nearest above it.</summary>
    public AgeRange UsualAge => Ages.Where(age => age >= AgeRange.From5To6).DefaultIfEmpty(AgeRange.From0To4).Min();

    static IEnumerable<ListedSection> In(string town, IEnumerable<SectionGroupAsset> houses, AgeRangeSectionItemConfiguration? townAges) =>
        from house in houses
        where !house.IsArchived
        from section in house.Sections
        let ages = Enum.GetValues<AgeRange>().Where(age => Suits(townAges, age) && Suits(section.AgeRangeConfiguration, age))
        select new ListedSection($"{town}.{house.Id}.{section.Id}", house.Id, section.NumberOfTasks, [.. ages]);

    static bool Suits(AgeRangeSectionItemConfiguration? ages, AgeRange age) =>
        ages?.SectionComplexityFor(age) != SectionComplexityPerAgeRange.NotSupported;
}
