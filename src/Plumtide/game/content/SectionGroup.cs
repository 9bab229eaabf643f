namespace Vantolo.Plumtide;

/// <summary>A house: the sections of one mini-game, and which of them the child is in.</summary>
public sealed class SectionGroup : ContentNode<SectionGroupId>
{
    readonly Dictionary<SectionId, Section> byId;
    readonly ReactiveProperty<Section> selectedSection;

    public SectionGroup(ThemeSection themeSection, SectionGroupAsset config, GameState state) : base(IdOf(themeSection, config))
    {
        (ThemeSection, Config) = (themeSection, config);
        AllSections = [.. config.Sections.Select(asset => new Section(this, asset))];
        if (AllSections.Count == 0)
            throw new ArgumentException($"The house {Id} has no sections.", nameof(config));
        byId = AllSections.ToDictionary(section => section.Id);
        selectedSection = new(AllSections[0]);
        ResetStateTo(state);
    }

    public SectionGroupAsset Config { get; }
    public ThemeSection ThemeSection { get; }
    public string ThemeId => ThemeSection.ThemeId;
    public bool IsArchived => Config.IsArchived;
    public IReadOnlyList<Section> AllSections { get; }

    /// <summary>The sections offered at the child's age and in their language.</summary>
    public IReadOnlyList<Section> ActiveSections { get; private set; } = [];

    public ReadOnlyReactiveProperty<Section> SelectedSection => selectedSection;

    /// <summary>Whether the house belongs on the map: it is not retired and has a section to offer.</summary>
    public bool IsPlayable => !IsArchived && ActiveSections.Count > 0;

    public Section GetSectionFor(SectionAsset asset) => byId[new SectionId(Id, asset.Id)];

    public int GetNumberOfTasks() => ActiveSections.Sum(section => section.NumberOfTasks);

    public int GetNumberOfCompletedTasks() => ActiveSections.Sum(section => section.NumberOfCompletedTasks);

    /// <summary>Tells the observers even when the section was selected already: the levels map redraws on it.</summary>
    public void SelectSection(Section section) => selectedSection.OnNext(section);

    public void SetActiveSections(IReadOnlyList<Section> sections) => ActiveSections = sections;

    /// <summary>Moves on to level 1 of the next section; the last section stays selected.</summary>
    public void SelectNextSectionAfter(Section section)
    {
        if (!ActiveSections.Contains(section))
            throw new IndexOutOfRangeException($"Failed to find {section} in {this} group");
        if (ActiveSections.SkipWhile(other => other != section).ElementAtOrDefault(1) is { } next)
        {
            SelectSection(next);
            next.SelectLevel(1);
        }
    }

    public void ResetStateTo(GameState state)
    {
        var (age, locale) = (state.SelectedAgeRange, state.SelectedLocale);
        ActiveSections = [.. AllSections.Where(section =>
            section.Config.AgeRangeConfiguration.IsSupportedBy(age)
            && section.Config.LocalizationConfiguration.IsSupportedBy(locale))];
        selectedSection.Value = ActiveSections.FirstOrDefault(section => !section.IsAllLevelsCompleted)
            ?? ActiveSections.LastOrDefault()
            ?? AllSections[0];
    }

    static SectionGroupId IdOf(ThemeSection themeSection, SectionGroupAsset config)
    {
        ArgumentNullException.ThrowIfNull(themeSection);
        ArgumentNullException.ThrowIfNull(config);
        return new(themeSection.Id, config.Id);
    }
}
