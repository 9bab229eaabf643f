/*
 * Runs the open album: on activation it plans the pages, creates them under PagesContainer and
 * leaves just the first one active. PlanPages lets a factory for each configured section propose
 * its pages and puts the archive pages last. TurnPage then swaps the active page and raises
 * Turned, which the scene uses for its leaf animation. The order of the pages list is the order of
 * turning, and CurrentPage is null while there is no page to show.
 */
using Oskary.Infrastructure.Extensions;

namespace Vantolo.Plumtide.Achievements;

public enum TurnDirection { Left, Right }

/// <summary>The album: builds a page for all that has been earned, and shows one at a time.</summary>
public sealed class AchievementsList : ReactiveBaseComponent
{
    readonly List<Node> pages = [];

    public required Node PagesContainer { get; init; }
    public required Button TurnPageLeftButton { get; init; }
    public required Button TurnPageRightButton { get; init; }
    public required AssetReference ArchivePageLayout { get; init; }
    public required AchievementListSettings Settings { get; init; }

    /// <summary>What the open book shows while it has no page.</summary>
    public required Node Invitation { get; init; }

    public IReadOnlyList<Node> Pages => pages;
    public Node? CurrentPage { get; private set; }

    public event Action<TurnDirection>? Turned;

    public void TurnPage(TurnDirection direction)
    {
        // No target means no page at all or the end of the album, and then nothing is raised. A
        // target implies that CurrentPage is set; the assignment below settles on the old page
        // before CurrentPage is replaced, so the right one is switched off.
        if (PageTo(direction) is not { } target)
            return;
        (CurrentPage!.Active, target.Active, CurrentPage) = (false, true, target);
        UpdateButtonState();
        Turned?.Invoke(direction);
    }

    protected override async Task OnActivate()
    {
        var token = DeactivateCancellationToken;
        pages.AddRange(await Wait.All(PlanPages().Select(page => CreatePage(page.Layout, page.Info, token))));
        // With nothing earned this is null, which brings up the invitation and hides both buttons.
        CurrentPage = pages.FirstOrDefault();
        pages.Skip(1).SetActive(false);
        Invitation.Active = CurrentPage is null;

        // The buttons are wired once the pages exist, so a press cannot turn a half-built album.
        TurnPageLeftButton.OnClick(() => TurnPage(TurnDirection.Left));
        TurnPageRightButton.OnClick(() => TurnPage(TurnDirection.Right));
        UpdateButtonState();
        // The runner sits on this same node, and AlbumScene gives it to the scene's cover, so this
        // call must come after the pages are set up.
        Node.Require<SceneInitializationTaskRunner>().SetTaskAsCompleted();
    }

    IEnumerable<(AssetReference Layout, AchievementPageInfo Info)> PlanPages()
    {
        List<CompletedAchievement> records = [.. Game.Instance.Achievements.CompletedAchievements];
        Dictionary<AchievementPageKind, IAchievementPageFactory> factories = new()
        {
            [AchievementPageKind.ThemeSection] = new ThemeSectionAchievementPageFactory(records),
            [AchievementPageKind.SectionGroup] = new SectionGroupAchievementPageFactory(records),
        };

        // Gathered over all the sections and paged at the end, so old photos of different themes
        // follow each other after the current pages.
        List<CompletedAchievement> archive = [];
        foreach (var (themeAsset, pageKind, layouts) in Settings.Sections)
        {
            var theme = Game.Instance.State.GetTheme(new ThemeId(themeAsset.Id));
            // A page that is left out still takes its turn, so that earning it later changes no other page's look.
            foreach (var (info, layout) in factories[pageKind].CreatePages(theme).Zip(layouts.Cycle()))
            {
                // With layouts A and B, four pages take A, B, A, B. If the second has no photo it
                // is dropped here, and the third still gets A.
                if (info.Photos.Count > 0)
                    yield return (layout, info);
            }
            archive.AddRange(AchievementArchive.FilterArchiveAchievements(theme, records));
        }
        foreach (var info in AchievementArchive.CreateArchivePages(archive))
            yield return (ArchivePageLayout, info);
    }

    async Task<Node> CreatePage(AssetReference layoutReference, AchievementPageInfo pageInfo, CancellationToken token)
    {
        var page = await Assets.Instantiate(layoutReference, PagesContainer, token);
        await page.Require<AchievementPageLayout>().Setup(pageInfo, token);
        return page;
    }

    /// <summary>
    /// Both turning and the buttons' visibility ask this method, so a button shows exactly when
    /// there is a page on its side.
    /// </summary>
    Node? PageTo(TurnDirection direction) => CurrentPage is null ? null
        : direction == TurnDirection.Right ? pages.GetNextOrDefault(CurrentPage) : pages.GetPreviousOrDefault(CurrentPage);

    void UpdateButtonState()
    {
        TurnPageLeftButton.Node.Active = PageTo(TurnDirection.Left) is not null;
        TurnPageRightButton.Node.Active = PageTo(TurnDirection.Right) is not null;
    }
}
