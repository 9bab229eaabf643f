namespace Vantolo.Plumtide.Achievements;

/// <summary>Whether a theme has an album page for each town or for each house.</summary>
public enum AchievementPageKind { ThemeSection, SectionGroup }

/// <summary>A theme's part of the album, with the page layouts that it takes in turn.</summary>
public sealed record AchievementSectionDescriptor(
    ThemeAsset ThemeAsset, AchievementPageKind PageKind, IReadOnlyList<AssetReference> LayoutReferences);

/// <summary>The parts of the album, in order.</summary>
public sealed record AchievementListSettings(IReadOnlyList<AchievementSectionDescriptor> Sections)
{
    /// <summary>A part for every theme, so that a new theme or house needs no edit to the album.</summary>
    public static AchievementListSettings For(
        IEnumerable<ThemeAsset> themes, IReadOnlyList<AssetReference> townLayouts, IReadOnlyList<AssetReference> houseLayouts) =>
        new([.. themes.Select(theme => theme.ThemeSections.Count > 0
            ? new AchievementSectionDescriptor(theme, AchievementPageKind.ThemeSection, townLayouts)
            : new AchievementSectionDescriptor(theme, AchievementPageKind.SectionGroup, houseLayouts))]);
}
