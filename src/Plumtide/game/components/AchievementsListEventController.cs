/*
 * Merges the clicks of both page buttons into one stream and sends the same analytics event for
 * either, so the report does not tell which way the child turned the page.
 */
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Plumtide.Analytics;

namespace Vantolo.Plumtide.SceneComponents;

/// <summary>Reports each turn of the album's pages.</summary>
public sealed class AchievementsListEventController : ReactiveBaseComponent
{
    public required Button TurnPageLeftButton { get; init; }

    public required Button TurnPageRightButton { get; init; }

    protected override Task OnActivate()
    {
        TurnPageLeftButton.Clicked.Merge(TurnPageRightButton.Clicked)
            .Subscribe(_ => GameHost.Instance.Analytics().PhotoAlbumPageFlipped())
            .AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
