/*
 * Keeps the earned stickers and town photos in one list, which the preferences hold under a single
 * key. Load reads that list, and MarkAchievementAsCompleted reports, adds and saves an entry in
 * one call. The two queries scan the same list, so they count a new entry at once.
 */
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide.Analytics;

namespace Vantolo.Plumtide.Achievements;

/// <summary>Every achievement that the child has earned, in order. The list only grows.</summary>
public sealed class AchievementsRegistry(AchievementsRegistry.State state)
{
    public const string PlayerPreferencesKey = "achievements.v2.0";

    readonly State state = state ?? throw new ArgumentNullException(nameof(state));

    public IReadOnlyList<CompletedAchievement> CompletedAchievements => state.CompletedAchievements;

    /// <summary>
    /// A null entry or a negative PhotoIndex makes the saved list unsound.
    /// </summary>
    public static AchievementsRegistry Load() => new(PlayerPreferencesState.Load<State>(
        PlayerPreferencesKey, isSound: state => state.CompletedAchievements.All(earned => earned is { PhotoIndex: >= 0 })));

    public void MarkAchievementAsCompleted(CompletedAchievement newAchievement)
    {
        GameHost.Instance.Analytics().AchievementEarned(newAchievement);
        state.CompletedAchievements.Add(newAchievement);
        PlayerPreferencesState.Save(PlayerPreferencesKey, state);
        Prefs.Save();
    }

    /// <summary>
    /// The kind is not compared, so a town's photo matches too: it carries the id of the section
    /// that earned it.
    /// </summary>
    public bool AchievementCompletedFor(Section section) => CompletedAchievements.Any(earned => earned.SectionId == section.Id);

    public bool AchievementCompletedFor(ThemeSection section) => CompletedAchievements.Any(earned =>
        earned.SectionId.SectionGroupId.ThemeSectionId == section.Id
        && earned.SectionKind == AchievementSectionKind.ThemeSection);

    /// <summary>The saved record.</summary>
    public sealed class State
    {
        public List<CompletedAchievement> CompletedAchievements { get; init; } = [];
    }
}
