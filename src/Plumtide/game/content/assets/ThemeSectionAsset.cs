namespace Vantolo.Plumtide;

/// <summary>A town of houses, as authored.</summary>
public sealed class ThemeSectionAsset
{
    public required string? Id { get; init; }
    public required LocalizedString Title { get; init; }
    public IReadOnlyList<SectionGroupAsset> SectionGroups { get; init; } = [];

    /// <summary>Without one, the town is offered at every age.</summary>
    public AgeRangeSectionItemConfiguration? AgeRangeConfiguration { get; init; }

    public LocalizedString AchievementTitle { get => field ?? Title; init; }

    /// <summary>The key of the picture that the album shows for the town.</summary>
    public string? AchievementPhoto { get; init; }

    public bool IsDefault { get; private init; }

    /// <summary>The town that holds a theme's own houses, and goes by the theme's title.</summary>
    public static ThemeSectionAsset CreateDefault(ThemeAsset theme) =>
        new() { Id = null, Title = theme.Title, SectionGroups = theme.SectionGroups, IsDefault = true };
}
