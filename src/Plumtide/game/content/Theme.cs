namespace Vantolo.Plumtide;

/// <summary>The top of the content tree: theme, theme section (a town), section group (a house), section, level.</summary>
public sealed class Theme : ContentNode<ThemeId>
{
    readonly Dictionary<ThemeSectionAsset, ThemeSection> byAsset;
    readonly Dictionary<ThemeSectionId, ThemeSection> byId;

    public Theme(ThemeAsset config, GameState state) : base(new((config ?? throw new ArgumentNullException(nameof(config))).Id))
    {
        Config = config;
        DefaultThemeSection = new ThemeSection(this, ThemeSectionAsset.CreateDefault(config), state);
        AllThemeSections = [.. config.ThemeSections.Select(asset => new ThemeSection(this, asset, state)), DefaultThemeSection];
        byAsset = AllThemeSections.ToDictionary(town => town.Config);
        byId = AllThemeSections.ToDictionary(town => town.Id);
        ResetState(state);
    }

    public ThemeAsset Config { get; }
    public ThemeSection DefaultThemeSection { get; }

    /// <summary>The authored theme sections in order, then the default one.</summary>
    public IReadOnlyList<ThemeSection> AllThemeSections { get; }

    /// <summary>Those offered at the child's age.</summary>
    public IReadOnlyList<ThemeSection> ActiveThemeSections { get; private set; } = [];

    public ThemeSection? SelectedThemeSection { get; set; }

    /// <summary>Whether the child would find anything to play here.</summary>
    public bool IsPlayable => AllThemeSections.Any(town => town.IsPlayable);

    /// <summary>Every section of the theme, offered or not.</summary>
    public IEnumerable<Section> AllSections =>
        AllThemeSections.SelectMany(town => town.AllSectionGroups).SelectMany(house => house.AllSections);

    public ThemeSection GetThemeSectionFor(ThemeSectionAsset asset) => byAsset[asset];

    public ThemeSection GetThemeSectionBy(ThemeSectionId id) => byId[id];

    public int NumberOfCompletedLevels() => AllSections.Sum(section => section.NumberOfCompletedTasks);

    /// <summary>Works out afresh what is offered at the child's age and in their language.</summary>
    public void ResetState(GameState state)
    {
        ActiveThemeSections = [.. AllThemeSections.Where(town => town.IsAvaiableForCurrentUser(state))];
        SelectedThemeSection = null;
        foreach (var town in AllThemeSections)
            town.ResetStateTo(state);
    }

    public void MarkAllLevelsAsCompleted(GameState state)
    {
        foreach (var section in AllSections)
            section.MarkAllLevelsAsCompleted();
        ResetState(state);
    }
}
