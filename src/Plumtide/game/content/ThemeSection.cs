/*
 * Turns one authored town into live houses and answers which of them can be found, offered and
 * remembered. The constructor builds a SectionGroup for each authored house and indexes them by
 * asset and by id, so the list and both dictionaries hold the same objects for as long as the town
 * lives. When Theme works out afresh what is offered, it calls ResetStateTo, which hands the state
 * on to the houses. The last house entered is kept in the player preferences, not in this object.
 */
using Vantolo.Ludra.Storage;

namespace Vantolo.Plumtide;

/// <summary>A town: the houses of one city map.</summary>
public sealed class ThemeSection : ContentNode<ThemeSectionId>
{
    readonly GameState state;
    readonly Dictionary<SectionGroupAsset, SectionGroup> byAsset;
    readonly Dictionary<SectionGroupId, SectionGroup> byId;

    public ThemeSection(Theme theme, ThemeSectionAsset config, GameState state) : base(IdOf(theme, config))
    {
        (Theme, Config, this.state) = (theme, config, state);
        AllSectionGroups = [.. config.SectionGroups.Select(asset => new SectionGroup(this, asset, state))];
        // Two houses that share an asset or an id make ToDictionary throw, so such a town cannot
        // be built.
        byAsset = AllSectionGroups.ToDictionary(house => house.Config);
        byId = AllSectionGroups.ToDictionary(house => house.Id);
    }

    public ThemeSectionAsset Config { get; }
    public Theme Theme { get; }
    public string ThemeId => Theme.Id.Value;
    public IReadOnlyList<SectionGroup> AllSectionGroups { get; }

    /// <summary>Whether the town is offered at the child's age and has a house with something to play.</summary>
    public bool IsPlayable => IsAvaiableForCurrentUser(state) && AllSectionGroups.Any(house => house.IsPlayable);

    public bool IsAchievementCompleted => Game.Instance.Achievements.AchievementCompletedFor(this);

    /// <summary>The house last entered, remembered between runs for each age range.</summary>
    public SectionGroup? SelectedSectionGroup
    {
        get
        {
            // An id that matches no house of this town, such as one since removed, gives null, and
            // so does the empty id that the setter stores for null.
            var remembered = PlayerPreferencesState.Load<RememberedHouse>(RememberedHouseKey).SectionGroupId;
            return AllSectionGroups.FirstOrDefault(house => house.Id.Value == remembered);
        }
        set
        {
            PlayerPreferencesState.Save(RememberedHouseKey, new RememberedHouse { SectionGroupId = value?.Id.Value ?? "" });
            Prefs.Save();
        }
    }

    /// <summary>
    /// The default town has no id, so it goes by its theme's: at ages 5-6 in a theme "Sea" the key
    /// ends in "AgeRange_From5To6.Theme_Sea". Changing the format loses the houses already
    /// remembered.
    /// </summary>
    string RememberedHouseKey =>
        $"App.User.SelectedSectionGroup.AgeRange_{state.SelectedAgeRange}."
        + (string.IsNullOrEmpty(Config.Id) ? $"Theme_{ThemeId}" : $"ThemeSection_{Config.Id}");

    public SectionGroup GetSectionGroupFor(SectionGroupAsset asset) => byAsset[asset];

    public SectionGroup GetSectionGroupBy(SectionGroupId id) => byId[id];

    public bool IsAvaiableForCurrentUser(GameState state) =>
        Config.AgeRangeConfiguration?.IsSupportedBy(state.SelectedAgeRange) ?? true;

    public void ResetStateTo(GameState state)
    {
        foreach (var house in AllSectionGroups)
            house.ResetStateTo(state);
    }

    /// <summary>
    /// Runs ahead of the base constructor, so a null argument is reported by name before its id is
    /// read.
    /// </summary>
    static ThemeSectionId IdOf(Theme theme, ThemeSectionAsset config)
    {
        ArgumentNullException.ThrowIfNull(theme);
        ArgumentNullException.ThrowIfNull(config);
        return new(theme.Id, config.Id);
    }

    sealed class RememberedHouse
    {
        public string SectionGroupId { get; init; } = "";
    }
}
