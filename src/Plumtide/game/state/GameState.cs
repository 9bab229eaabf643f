using Vantolo.App.Localization;
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide.Analytics;

namespace Vantolo.Plumtide;

/// <summary>What the game knows of the child, and the content tree as it is offered to them.</summary>
public sealed class GameState
{
    public const string AgeRangePreferencesKeyName = "App.User.AgeRange";
    public const string ChildNamePreferencesKeyName = "App.User.ChildName";
    public const string StatePreferencesKeyName = "App.User.State";

    readonly Dictionary<ThemeId, Theme> themesCache;
    readonly State state;
    int numberOfLevelsCompletedInSuccession;

    public GameState(IEnumerable<ThemeAsset> themes, State state)
    {
        this.state = state ?? throw new ArgumentNullException(nameof(state));
        Themes = [.. themes.Select(asset => new Theme(asset, this))];
        themesCache = Themes.ToDictionary(theme => theme.Id);
    }

    public IReadOnlyList<Theme> Themes { get; }

    /// <summary>The theme that the child has entered.</summary>
    public Theme? SelectedTheme { get; set; }

    /// <summary>The section being played: where the selected theme, town and house lead.</summary>
    public Section SelectedSection =>
        SelectedTheme?.SelectedThemeSection?.SelectedSectionGroup?.SelectedSection.CurrentValue
        ?? throw new InvalidOperationException("No section is selected: a theme, a town and a house must be chosen first.");

    public AgeRange SelectedAgeRange => Prefs.GetEnum(AgeRangePreferencesKeyName, AgeRange.From5To6);
    public bool IsAgeRangeSelected => Prefs.Has(AgeRangePreferencesKeyName);
    public int SelectedAge => state.Age;
    public bool IsAgeWasSetOnce => state.IsAgeWasSetOnce;

    public string SelectedChildName
    {
        get => Prefs.GetEncryptedString(ChildNamePreferencesKeyName);
        set
        {
            if (value == SelectedChildName && IsChildNameSelected)
                return;
            GameHost.Instance.Analytics().NameChanged(isInitial: !IsChildNameSelected);
            Prefs.SetEncryptedString(ChildNamePreferencesKeyName, value);
        }
    }

    public bool IsChildNameSelected => Prefs.HasEncrypted(ChildNamePreferencesKeyName);

    public Locale SelectedLocale
    {
        get => Locales.Selected;
        set
        {
            Prefs.SetEncryptedString(DeviceLanguageLocaleSelector.SelectedLocaleKey, value.Code);
            Locales.Selected = value;
            ResetState();
        }
    }

    public IReadOnlyList<LearningGoal> LearningGoals
    {
        get => [.. state.SelectedLearningGoals];
        set
        {
            GameHost.Instance.Analytics().LearningGoalsSelected(value);
            state.SelectedLearningGoals = [.. value];
            state.IsLearningGolasWasSetOnce = true;
            state.Save();
        }
    }

    public bool IsLearningGoalsWasSetOnce => state.IsLearningGolasWasSetOnce;

    /// <summary>Whether there are spoken prompts for this age and language, switched on or not.</summary>
    public bool IsVoiceOverSupported =>
        GameSettings.VoiceOver.IsSupportedBy(SelectedAgeRange) && GameSettings.VoiceOver.IsLocalizedFor(SelectedLocale);

    public bool IsVoiceOverEnabled => Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value && IsVoiceOverSupported;

    public int NumberOfCompletedLevels => Themes.Sum(theme => theme.NumberOfCompletedLevels());

    public static async Task<GameState> Load()
    {
        var state = PlayerPreferencesState.Load<State>(StatePreferencesKeyName, State.IsSound);
        return new GameState(await Assets.LoadAll<ThemeAsset>(ThemeAsset.Label), state);
    }

    public Theme GetTheme(ThemeId id) => themesCache[id];

    /// <summary>Selects a section along with its house, town and theme, as a walk through the maps would.</summary>
    public void Select(Section section)
    {
        var town = section.Group.ThemeSection;
        SelectedTheme = town.Theme;
        town.Theme.SelectedThemeSection = town;
        town.SelectedSectionGroup = section.Group;
        section.Group.SelectSection(section);
    }

    public void SelectAgeRange(AgeRange value, int? age = null)
    {
        var old = SelectedAgeRange;
        if (value == old && IsAgeRangeSelected)
            return;

        GameHost.Instance.Analytics().AgeRangeChanged(old, value, isInitial: !IsAgeRangeSelected, age);
        Prefs.SetEnum(AgeRangePreferencesKeyName, value);
        if (age is { } years)
        {
            state.Age = years;
            state.IsAgeWasSetOnce = true;
            state.Save();
        }
        ResetState();
    }

    /// <summary>Works out afresh what is offered, and forgets the selected town of every theme.</summary>
    public void ResetState()
    {
        foreach (var theme in Themes)
            theme.ResetState(this);
    }

    /// <summary>How long a task waits before its first prompt, in milliseconds.</summary>
    public int GetVoiceOverLoadingTime() => GameSettings.VoiceOver.VoiceOverLoadingTime;

    /// <summary>Whether the child came straight from the level before, and so needs only a short introduction.</summary>
    public bool HasLevelsInSuccession() => numberOfLevelsCompletedInSuccession > 0;

    public void OnGoToNextLevel() => numberOfLevelsCompletedInSuccession++;

    public void OnQuitLevel() => numberOfLevelsCompletedInSuccession = 0;

    /// <summary>The saved record. Its names are the stored ones, the misspelt one too.</summary>
    public sealed class State
    {
        public List<LearningGoal> SelectedLearningGoals { get; set; } = [];
        public bool IsLearningGolasWasSetOnce { get; set; }
        public int Age { get; set; } = 4;
        public bool IsAgeWasSetOnce { get; set; }

        public void Save() => PlayerPreferencesState.Save(StatePreferencesKeyName, this);

        /// <summary>An age is never negative, and a goal is one of those that exist.</summary>
        public static bool IsSound(State state) => state.Age >= 0 && state.SelectedLearningGoals.All(Enum.IsDefined);
    }
}
