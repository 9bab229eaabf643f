/*
 * Holds a section's saved record of won levels, errors and time spent, and derives from it the
 * level to play next. An attempt enters through UpdateLevelProgress, which records and saves it,
 * then after a win selects the next level or hands over to the house. That path earns no sticker;
 * MarkAchievementAsCompleted does so when called directly or through MarkLevelsAsCompleted. Level
 * numbers are stored as text, and selection lives only in memory, worked out again from the record
 * on construction.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide.Achievements;
using Vantolo.Plumtide.Analytics;
using Vantolo.Plumtide.Rating;

namespace Vantolo.Plumtide;

/// <summary>A row of levels and the child's saved progress through it.</summary>
public sealed class Section : ContentNode<SectionId>
{
    readonly SectionState state;
    readonly ReactiveProperty<int> activeLevelId = new();

    public Section(SectionGroup group, SectionAsset sectionConfiguration) : base(IdOf(group, sectionConfiguration))
    {
        (Group, Config) = (group, sectionConfiguration);
        // Config must be set by now, because the soundness check reads NumberOfTasks from it.
        state = PlayerPreferencesState.Load<SectionState>(Id.ToString(), saved => SectionState.IsSound(saved, NumberOfTasks));
        // With 3 of 5 levels won this selects level 4; with all 5 won it stays on 5 instead of
        // going to 6.
        SelectLevel(Math.Min(NumberOfCompletedTasks + 1, NumberOfTasks));
    }

    public SectionGroup Group { get; }
    public SectionAsset Config { get; }

    /// <summary>The level that the child plays, or will play next, counted from 1.</summary>
    public ReadOnlyReactiveProperty<int> ActiveLevelId => activeLevelId;

    public Level SelectedLevel { get; private set; }
    public IReadOnlyList<SceneAsset> Tasks => Config.Tasks;
    public int NumberOfTasks => Config.NumberOfTasks;
    /// <summary>
    /// Counts correctly only while the list has no duplicates, which Complete sees to.
    /// </summary>
    public int NumberOfCompletedTasks => state.CompletedLevels.Count;
    public bool IsAllLevelsCompleted => NumberOfCompletedTasks == NumberOfTasks;
    public bool IsCoinsCollected => Game.Instance.Player.IsCoinsCollectedFor(this);
    public bool IsAchievementCompleted => Game.Instance.Achievements.AchievementCompletedFor(this);

    [MemberNotNull(nameof(SelectedLevel))]
    public void SelectLevel(int levelId)
    {
        // Set before the reactive value, so that observers told of the new number already find the
        // matching level here.
        SelectedLevel = new Level(this, levelId);
        activeLevelId.Value = levelId;
    }

    /// <summary>Reports and saves the result of an attempt, and after a win moves on to what comes next.</summary>
    public void UpdateLevelProgress(
        Level level, LevelCompletionStatus status, TimeSpan duration, IReadOnlyDictionary<string, string>? additionalInfo = null)
    {
        var levelId = TextOf(level.LevelId);
        GameHost.Instance.Analytics().TaskCompleted(Id, levelId, status, (int)duration.TotalMilliseconds, additionalInfo);
        RateUsRequestsManager.Instance?.UpdateCompletedTasks(status);

        // An interrupted attempt is reported above but leaves neither time nor error in the
        // record.
        if (status != LevelCompletionStatus.Interrupted)
            state.SpentTimeInLevels.Add(new LevelSpentTime(levelId, duration.TotalSeconds));
        if (status == LevelCompletionStatus.Failed)
            state.ErrorsInLevels.Add(levelId);
        if (status == LevelCompletionStatus.Completed)
            Complete(levelId);

        // Saved before moving on, which can fail and must not cost the child a won level.
        SaveChangesInState();
        if (status == LevelCompletionStatus.Completed)
            MoveOn();
    }

    public void MarkLevelsAsCompleted(IEnumerable<string> levelIds)
    {
        foreach (var levelId in levelIds)
        {
            Complete(levelId);
            // Checked after each id, yet it earns one sticker at most: once the registry holds it,
            // IsAchievementCompleted is true for the remaining ids.
            if (IsAllLevelsCompleted && !IsAchievementCompleted)
                MarkAchievementAsCompleted();
        }
        SaveChangesInState();
    }

    public void MarkAllLevelsAsCompleted() => MarkLevelsAsCompleted(Enumerable.Range(1, NumberOfTasks).Select(TextOf));

    /// <summary>Earns the house's next sticker, which it returns, and the town's photo if this is the town's first.</summary>
    public CompletedAchievement MarkAchievementAsCompleted()
    {
        var (registry, age) = (Game.Instance.Achievements, Game.Instance.State.SelectedAgeRange);
        // Counted before the new sticker is added and across all sections of the house, so the
        // first gets 0 and the third gets 2.
        var photoIndex = registry.CompletedAchievements.Count(earned =>
            earned.SectionKind == AchievementSectionKind.SectionGroup && earned.SectionId.SectionGroupId == Group.Id);

        var sticker = new CompletedAchievement(AchievementSectionKind.SectionGroup, this, age, photoIndex);
        registry.MarkAchievementAsCompleted(sticker);
        if (!Group.ThemeSection.IsAchievementCompleted)
            registry.MarkAchievementAsCompleted(new CompletedAchievement(AchievementSectionKind.ThemeSection, this, age, 0));
        return sticker;
    }

    public void SaveChangesInState()
    {
        PlayerPreferencesState.Save(Id.ToString(), state);
        Prefs.Save();
    }

    void Complete(string levelId)
    {
        // Winning a level again must not raise the count of completed levels.
        if (!state.CompletedLevels.Contains(levelId))
            state.CompletedLevels.Add(levelId);
    }

    void MoveOn()
    {
        // Goes by the active level, not the one just reported. In a section of 5, active level 3
        // leads to 4; level 5 gives 6, so 5 stays selected and the house moves to its next
        // section, if it has one.
        var next = activeLevelId.Value + 1;
        SelectLevel(Math.Min(next, NumberOfTasks));
        if (next > NumberOfTasks)
            Group.SelectNextSectionAfter(this);
    }

    static string TextOf(int levelId) => levelId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Runs before the constructor's body, as an argument to the base class, so the null checks
    /// have to be here.
    /// </summary>
    static SectionId IdOf(SectionGroup group, SectionAsset sectionConfiguration)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(sectionConfiguration);
        return new(group.Id, sectionConfiguration.Id);
    }
}
