namespace Vantolo.Plumtide.Achievements;

/// <summary>What one page of the album shows.</summary>
public sealed class AchievementPageInfo(
    LocalizedString? title, int numberOfSections, IEnumerable<CompletedAchievement> photos,
    IEnumerable<CompletedAchievement> stickers, bool isArchive = false)
{
    public LocalizedString? Title => title;

    /// <summary>How many sticker places there are, filled or not.</summary>
    public int NumberOfSections => numberOfSections;

    public IReadOnlyList<CompletedAchievement> Photos { get; } = [.. photos];
    public IReadOnlyList<CompletedAchievement> Stickers { get; } = [.. stickers];
    public bool IsArchive => isArchive;
}

public interface IAchievementPageFactory
{
    /// <summary>Every page that the theme has at the child's age, also those with nothing on them yet.</summary>
    IEnumerable<AchievementPageInfo> CreatePages(Theme theme);
}

/// <summary>A page for each house: a sticker for each of its sections, the first of them also as the photo.</summary>
public sealed class SectionGroupAchievementPageFactory(IEnumerable<CompletedAchievement> records) : IAchievementPageFactory
{
    readonly ILookup<SectionGroupId, CompletedAchievement> byHouse = records
        .Where(record => record.SectionKind == AchievementSectionKind.SectionGroup)
        .ToLookup(record => record.SectionId.SectionGroupId);

    public IEnumerable<AchievementPageInfo> CreatePages(Theme theme) =>
        theme.DefaultThemeSection.AllSectionGroups.Where(house => house.IsPlayable).Select(CreatePage);

    public AchievementPageInfo CreatePage(SectionGroup house)
    {
        var stickers = byHouse[house.Id].Where(record => house.ActiveSections.Any(section => section.Id == record.SectionId));
        return new(house.Config.AchievementTitle, house.ActiveSections.Count, stickers.Take(1), stickers);
    }
}

/// <summary>A page for each town: its photo, and the first sticker of each of its houses.</summary>
public sealed class ThemeSectionAchievementPageFactory(IEnumerable<CompletedAchievement> records) : IAchievementPageFactory
{
    readonly ILookup<ThemeSectionId, CompletedAchievement> byTown = records
        .Where(record => record.PhotoIndex == 0)
        .ToLookup(record => record.SectionId.SectionGroupId.ThemeSectionId);

    public IEnumerable<AchievementPageInfo> CreatePages(Theme theme) =>
        theme.ActiveThemeSections.Where(town => !town.Config.IsDefault && OpenHousesIn(town) > 0).Select(CreatePage);

    public AchievementPageInfo CreatePage(ThemeSection town)
    {
        var photos = byTown[town.Id].Where(record => record.SectionKind == AchievementSectionKind.ThemeSection);
        return new(town.Config.AchievementTitle, OpenHousesIn(town), photos, byTown[town.Id].Except(photos));
    }

    static int OpenHousesIn(ThemeSection town) => town.AllSectionGroups.Count(house => house.ActiveSections.Count > 0);
}
