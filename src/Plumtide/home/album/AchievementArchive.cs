/*
 * Turns a child's old records into entries for the album's archive pages.
 * FilterArchiveAchievements goes through the houses of one theme and derives the entries from a
 * single sample record per house; AchievementsList gathers them over its themes and passes them to
 * CreateArchivePages. Both are iterators, so their work is done while the caller enumerates.
 */
using static Vantolo.Plumtide.Achievements.ArchivedAchievementType;

namespace Vantolo.Plumtide.Achievements;

/// <summary>The album's last pages: what was earned in earlier versions of the game, and in houses since retired.</summary>
public static class AchievementArchive
{
    public const int PhotosPerPage = 2;

    public static IEnumerable<CompletedAchievement> FilterArchiveAchievements(
        Theme theme, IEnumerable<CompletedAchievement> records)
    {
        // Its old records were migrated instead.
        if (theme.Id.Value == nameof(Catalogue.Mathematics))
            yield break;

        // A house without active sections is passed over. Since false sorts before true and the
        // sort is stable, open houses come first and keep their order.
        var houses = theme.DefaultThemeSection.AllSectionGroups.Where(house => house.ActiveSections.Count > 0);
        foreach (var house in houses.OrderBy(house => house.IsArchived))
        {
            // For a retired house any of its own records will do; for an open one the record
            // itself must be archived.
            var sample = records.FirstOrDefault(record => record.SectionKind == AchievementSectionKind.SectionGroup
                && (record.IsArchived || house.IsArchived) && record.SectionId.SectionGroupId == house.Id);
            if (sample is null)
                continue;
            foreach (var entry in CreateDeprecatedAchievements(sample, house))
                yield return entry;
            // A retired house gets one more entry, with the sample's own photo: three old photos
            // give indexes 0, 1 and 2, and then this one.
            if (house.IsArchived)
                yield return Entry(sample, sample.PhotoIndex, RemovedSectionGroupAchievement);
        }
    }

    /// <summary>An entry for each of the house's old photos.</summary>
    public static IEnumerable<CompletedAchievement> CreateDeprecatedAchievements(CompletedAchievement sample, SectionGroup house) =>
        house.Config.ArchivedAchievementPhotos.Select((_, index) => Entry(sample, index, DeprecatedAchievement));

    public static IEnumerable<AchievementPageInfo> CreateArchivePages(IEnumerable<CompletedAchievement> entries)
    {
        List<CompletedAchievement> photos = [.. entries.Where(entry => entry.SectionKind == AchievementSectionKind.SectionGroup)];
        for (var first = 0; first < photos.Count; first += PhotosPerPage)
            yield return new(null, 0, photos[first..], [], isArchive: true);
    }

    /// <summary>
    /// Section and age range come from the sample, so one record can stand for several photos.
    /// </summary>
    static CompletedAchievement Entry(CompletedAchievement sample, int photoIndex, ArchivedAchievementType type) =>
        new(sample.SectionKind, sample.SectionId, sample.AgeRange, photoIndex) { ArchivedAchievementType = type };
}
