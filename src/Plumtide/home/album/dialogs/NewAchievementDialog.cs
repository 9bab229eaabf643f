using Oskary.Infrastructure.Extensions;

namespace Vantolo.Plumtide.Achievements;

/// <summary>Presents the sticker that a finished section has earned, on its page of the album.</summary>
public sealed class NewAchievementDialog : Component
{
    public required AchievementListSettings Settings { get; init; }
    public required Node PageContainer { get; init; }
    public required TimelinePlayer ShowDialogTimeline { get; init; }
    public required TimelinePlayer ShowButtonTimeline { get; init; }

    /// <summary>Shows the dialog, lets the sticker fly in and reveals the button. The caller then runs the modal part.</summary>
    public async Task SetupFor(CompletedAchievement newAchievement, CancellationToken cancellationToken)
    {
        List<CompletedAchievement> records = [.. Game.Instance.Achievements.CompletedAchievements];
        var house = newAchievement.GetSectionGroup();
        var town = house.ThemeSection;
        var (_, pageKind, layouts) = Settings.Sections.Single(descriptor => descriptor.ThemeAsset == town.Theme.Config);

        // Unlike the album, this also counts the houses and towns that have no page.
        var (pageInfo, position) = pageKind switch
        {
            AchievementPageKind.SectionGroup =>
                (new SectionGroupAchievementPageFactory(records).CreatePage(house), town.AllSectionGroups.ToList().IndexOf(house)),
            AchievementPageKind.ThemeSection =>
                (new ThemeSectionAchievementPageFactory(records).CreatePage(town), town.Theme.AllThemeSections.ToList().IndexOf(town)),
            _ => throw new KeyNotFoundException($"There is no page of kind {pageKind}."),
        };

        var place = await CreatePage(layouts.Cycle(position).First(), pageInfo, newAchievement, cancellationToken);
        await ShowDialog(place, cancellationToken);
    }

    async Task<AchievementStickerPlaceholder?> CreatePage(
        AssetReference layoutReference, AchievementPageInfo pageInfo, CompletedAchievement newAchievement, CancellationToken token)
    {
        var page = await Assets.Instantiate(layoutReference, PageContainer, token);
        return await page.Require<AchievementPageLayout>().SetupForNew(pageInfo, newAchievement, token);
    }

    async Task ShowDialog(AchievementStickerPlaceholder? newAchievementPlaceholder, CancellationToken token)
    {
        await Wait.NextFrame(token);
        await ShowDialogTimeline.PlayAsync(token);
        if (newAchievementPlaceholder.Checked() is { } place)
            await place.Animate();
        await ShowButtonTimeline.PlayAsync(token);
    }
}
