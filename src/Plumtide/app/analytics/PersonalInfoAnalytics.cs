/*
 * Adds profile events to the analytics service; each call builds one property set and sends it at
 * once, with no state kept between calls. The isInitial flag lets a first choice be told from a
 * later change.
 */
using System.Globalization;
using Vantolo.Ludra.Core.Analytics;

namespace Vantolo.Plumtide.Analytics;

/// <summary>Events about the child's profile. The name is never among them.</summary>
public static class PersonalInfoAnalytics
{
    extension(IAnalyticsService analytics)
    {
        // Both names go out as the constant "NotCollected", so the method takes no name to pass
        // on.
        public void NameChanged(bool isInitial) =>
            analytics.TrackEvent("NameChanged", new AnalyticsEventProperties()
                .Set("oldName", "NotCollected")
                .Set("newName", "NotCollected")
                .Set("isInitial", isInitial));

        // The precise age is sent as text, so 8 gives "8", 9 gives "9+" and null gives an empty
        // string.
        public void AgeRangeChanged(AgeRange oldAgeRange, AgeRange newAgeRange, bool isInitial, int? preciseAge) =>
            analytics.TrackEvent("AgeRangeChanged", new AnalyticsEventProperties()
                .Set("oldAgeRange", oldAgeRange)
                .Set("newAgeRange", newAgeRange)
                .Set("isInitial", isInitial)
                .Set("preciseAge", preciseAge switch
                {
                    int age and < 9 => age.ToString(CultureInfo.InvariantCulture),
                    9 => "9+",
                    _ => "",
                }));

        public void LearningGoalsSelected(IReadOnlyCollection<LearningGoal> selectedGoals)
        {
            var properties = new AnalyticsEventProperties();
            // Walks the whole enum rather than the selection, so an unselected goal is sent as
            // false and a new enum value gets its own property.
            foreach (var goal in Enum.GetValues<LearningGoal>())
                properties.Set($"Is{goal}Selected", selectedGoals.Contains(goal));
            analytics.TrackEvent("LearningGoalsSelected", properties);
        }
    }
}
