/*
 * Turns moves through the content, level results and achievements into analytics events. Task and
 * achievement events get their place from ContentIds, which fits theme, town, house and section
 * into three keys; HouseOpened follows the same town rule through TownOf. Keep the two in step, or
 * the same house would be reported under different ids.
 */
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Plumtide.Achievements;

namespace Vantolo.Plumtide.Analytics;

/// <summary>Events about the content: where the child goes, what they play and what they earn.</summary>
public static class TasksAnalytics
{
    extension(IAnalyticsService analytics)
    {
        public void TaskStarted(SectionId sectionId, int levelId) =>
            analytics.TrackEvent("TaskStarted", ContentIds(sectionId).Set("levelId", levelId));

        // Extra entries are added after the fixed properties; null adds none.
        public void TaskCompleted(
            SectionId sectionId,
            string levelId,
            LevelCompletionStatus status,
            int durationMs,
            IReadOnlyDictionary<string, string>? additionalInfo) =>
            analytics.TrackEvent("TaskCompleted", ContentIds(sectionId)
                .Set("levelId", levelId)
                .Set("status", status)
                .Set("durationMs", durationMs)
                .AddFromDictionary(additionalInfo?.AsEnumerable() ?? []));

        public void CityOpened(string cityId) =>
            analytics.TrackEvent("CityOpened", new AnalyticsEventProperties().Set("cityId", cityId));

        // With a town, sectionId holds the town's id and the house is not sent; without one it
        // holds the house's own id.
        public void HouseOpened(string cityId, SectionGroupId sectionGroupId) =>
            analytics.TrackEvent("HouseOpened", new AnalyticsEventProperties()
                .Set("cityId", cityId)
                .Set("sectionId", TownOf(sectionGroupId) ?? sectionGroupId.Value));

        public void AchievementEarned(CompletedAchievement achievement) =>
            analytics.TrackEvent("AchievementEarned", ContentIds(achievement.SectionId)
                .Set("ageRange", achievement.AgeRange)
                .Set("photoIndex", achievement.PhotoIndex));
    }

    // A theme's default town has no id, so there the house and the section each move up a place.
    static AnalyticsEventProperties ContentIds(SectionId section)
    {
        var house = section.SectionGroupId;
        // For town T, house H and section S this sends sectionId T and subSectionId H, and S is
        // left out. Without a town it sends H and S.
        var (upper, lower) = TownOf(house) is { } town ? (town, house.Value) : (house.Value, section.Value);
        return new AnalyticsEventProperties()
            .Set("cityId", house.ThemeSectionId.ThemeId.Value)
            .Set("sectionId", upper)
            .Set("subSectionId", lower);
    }

    /// <summary>
    /// Null and empty both count as no town, so callers need only test for null.
    /// </summary>
    static string? TownOf(SectionGroupId house) => house.ThemeSectionId.Value is { Length: > 0 } town ? town : null;
}
