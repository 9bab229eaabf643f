/*
 * Fills a page's places with photos and stickers, then hides the places it does not need. Setup
 * and SetupForNew differ in the title and in whether one sticker is held back; both go through
 * SetupAchievements, which starts the loads side by side and waits for them all.
 */
namespace Vantolo.Plumtide.Achievements;

/// <summary>A page of the album, with its places for photos and stickers.</summary>
public sealed class AchievementPageLayout : Component
{
    public Label? SectionTitle { get; init; }
    public required LocalizedString NewAchievementTitle { get; init; }
    public required IReadOnlyList<AchievementPlaceholder> PhotoPlaceholders { get; init; }
    public required IReadOnlyList<AchievementStickerPlaceholder> StickerPlaceholders { get; init; }

    public int NumberOfPhotoPlaceholders => PhotoPlaceholders.Count;

    public Task Setup(AchievementPageInfo pageInfo, CancellationToken cancellationToken)
    {
        SectionTitle?.Localized = pageInfo.Title;
        return SetupAchievements(pageInfo, null, cancellationToken);
    }

    /// <summary>Fills the page but for the new sticker, and returns the place it is to fly into, if it has one here.</summary>
    public Task<AchievementStickerPlaceholder?> SetupForNew(
        AchievementPageInfo pageInfo, CompletedAchievement newAchievement, CancellationToken cancellationToken)
    {
        SectionTitle?.Localized = NewAchievementTitle;
        return SetupAchievements(pageInfo, newAchievement, cancellationToken);
    }

    async Task<AchievementStickerPlaceholder?> SetupAchievements(
        AchievementPageInfo pageInfo, CompletedAchievement? newAchievement, CancellationToken token)
    {
        // Pairs by position and stops at the shorter list, so photos beyond the last place are
        // dropped.
        List<Task> loads =
            [.. PhotoPlaceholders.Zip(pageInfo.Photos, (place, photo) => place.AddAchievement(photo, pageInfo.IsArchive, token))];

        // A copy, from which each place is removed once filled, so that no two stickers share one.
        List<AchievementStickerPlaceholder> free = [.. StickerPlaceholders];
        AchievementStickerPlaceholder? newPlace = null;
        foreach (var sticker in pageInfo.Stickers)
        {
            if (free.Find(place => place.Accepts(sticker)) is not { } place)
                continue;
            var isNew = sticker.SectionId == newAchievement?.SectionId;
            if (isNew)
                newPlace = place;
            loads.Add(place.AddAchievement(sticker, token, visible: !isNew));
            free.Remove(place);
        }
        await Wait.All(loads);

        // Must follow the wait: HasAchievement counts the loaded items, and before that a place
        // may still be empty.
        PhotoPlaceholders.Where(place => !place.HasAchievement).Select(place => place.Node).SetActive(false);
        // Places for sections not yet earned stay as empty slots: with 5 sections and 12 places,
        // the last 7 are hidden.
        StickerPlaceholders.Skip(pageInfo.NumberOfSections).Select(place => place.Node).SetActive(false);
        return newPlace;
    }
}
