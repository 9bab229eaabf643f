namespace Vantolo.Plumtide;

/// <summary>An entry of the themes list, as authored.</summary>
public sealed class ThemeAsset
{
    /// <summary>The keyed-asset label under which the game finds its themes.</summary>
    public const string Label = "Theme";

    public required string Id { get; init; }
    public required LocalizedString Title { get; init; }
    public IReadOnlyList<ThemeSectionAsset> ThemeSections { get; init; } = [];

    /// <summary>The theme's own houses, which make up its default theme section.</summary>
    public IReadOnlyList<SectionGroupAsset> SectionGroups { get; init; } = [];
}
