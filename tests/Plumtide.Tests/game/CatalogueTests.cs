/*
 * Checks the shipped catalogue itself rather than sample data: ids must survive a round trip
 * through text, sections need enough levels, titles and pictures must resolve, and the towns of
 * sums must match MathSection. The tests share no state and each walks the content from the top,
 * so a house added to the catalogue is checked without touching them.
 */
using Vantolo.Plumtide;
using Vantolo.PT.Maths;

namespace Plumtide.Tests;

/// <summary>What the code takes for granted of the shipped content, checked for every house that joins.</summary>
public sealed class CatalogueTests
{
    [Fact]
    public void Every_section_can_be_saved_found_again_and_offered_to_an_age()
    {
        using var game = new Headless();
        var state = new GameState(Catalogue.Themes, new());

        Assert.All(state.Themes.SelectMany(theme => theme.AllSections), section =>
        {
            Assert.Equal(section.Id, SectionId.Parse($"{section}"));
            // One supported age is enough; a section that supports none could not be offered to
            // anybody.
            Assert.Contains(Enum.GetValues<AgeRange>(), section.Config.AgeRangeConfiguration.IsSupportedBy);
        });
    }

    /// <summary>Level 5 pays a section's coins: a shorter section has none to pay.</summary>
    const int FewestLevels = 5;

    public static TheoryData<string> Houses => [.. ListedSection.All.Select(section => section.House).Distinct()];

    [Theory]
    [MemberData(nameof(Houses))]
    public void Every_section_of_a_house_has_enough_levels_to_pay_its_coins(string house)
    {
        Assert.All(ListedSection.All.Where(section => section.House == house), section =>
            Assert.True(section.Levels >= FewestLevels, $"{section.Id} has only {section.Levels} levels."));
    }

    [Fact]
    public void Every_title_and_picture_exists()
    {
        using var game = new Headless();
        // The default town of each theme is appended so that its houses, sections and titles are
        // checked too.
        var towns = Catalogue.Themes
            .SelectMany(theme => theme.ThemeSections.Append(ThemeSectionAsset.CreateDefault(theme))).ToArray();
        var houses = towns.SelectMany(town => town.SectionGroups).ToArray();
        LocalizedString[] titles =
        [
            .. towns.SelectMany(town => new[] { town.Title, town.AchievementTitle }),
            .. houses.SelectMany(house => new[] { house.Title, house.MapTitle, house.AchievementTitle }),
            .. houses.SelectMany(house => house.Sections).Select(section => section.Title),
        ];
        // Default towns are left out here. A null photo of any other town becomes an empty key and
        // still reaches Picture.Load instead of being skipped.
        string[] pictures =
        [
            .. towns.Where(town => !town.IsDefault).Select(town => town.AchievementPhoto ?? ""),
            .. houses.SelectMany(house => new[] { house.Picture, house.AchievementPhoto }),
        ];

        Assert.All(titles, title => Assert.NotEmpty(title.Value));
        // The result is dropped: a picture fails only by making Load throw.
        Assert.All(pictures, key => Picture.Load(key));
    }

    [Fact]
    public void Every_kind_of_sum_has_its_town_and_every_age_has_several()
    {
        var towns = Catalogue.Mathematics.ThemeSections;

        // Comparing sorted lists demands exactly one town for each kind, so a missing town and a
        // duplicate both fail.
        Assert.Equal(
            Enum.GetValues<MathSection>(), towns.Select(town => Enum.Parse<MathSection>(town.Id!.Replace("Math", ""))).Order());
        Assert.All(Enum.GetValues<AgeRange>(), age =>
            Assert.True(towns.Count(town => town.AgeRangeConfiguration!.IsSupportedBy(age)) > 1));
    }
}
