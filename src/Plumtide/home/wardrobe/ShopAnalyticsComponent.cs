using Vantolo.Ludra.Core.Analytics;
using Vantolo.Plumtide.Analytics;
using Vantolo.Plumtide.Outfits;

namespace Vantolo.Plumtide;

/// <summary>Reports a visit to the shop or the wardrobe, and the outfit if the unicorn leaves in another.</summary>
public sealed class ShopAnalyticsComponent : ReactiveBaseComponent
{
    InventoryChangesTracker? inventoryChangesTracker;

    protected override Task OnActivate()
    {
        inventoryChangesTracker = new(Game.Instance.Inventory);
        GameHost.Instance.Analytics().WardrobeOpened();
        return Task.CompletedTask;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        if (inventoryChangesTracker is { HasChanges: true })
            GameHost.Instance.Analytics().LookChanged(Game.Instance.Inventory);
    }
}
