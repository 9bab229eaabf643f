using Vantolo.Plumtide.Outfits;

namespace Vantolo.Plumtide;

/// <summary>Decides which items a wardrobe panel lists.</summary>
public abstract class WardrobeItemsSource : Component
{
    public abstract IEnumerable<InventoryItemAsset> GetCategoryItems(InventoryCategoryAsset category);
}

/// <summary>The shop lists everything.</summary>
public sealed class WardrobeItemsCategorySource : WardrobeItemsSource
{
    public override IEnumerable<InventoryItemAsset> GetCategoryItems(InventoryCategoryAsset category) => category.Items;
}

/// <summary>The wardrobe lists what can be worn without paying.</summary>
public sealed class WardrobeItemsInventorySource : WardrobeItemsSource
{
    public override IEnumerable<InventoryItemAsset> GetCategoryItems(InventoryCategoryAsset category) =>
        category.Items.Where(Game.Instance.Player.IsItemAvailableWithoutPurchase);
}

public static class WardrobeItemExtensions
{
    /// <summary>Whether the item is free or has been bought.</summary>
    public static bool IsItemAvailableWithoutPurchase(this PlayerState player, InventoryItemAsset item) =>
        item.IsAvailableWithoutPurchase || player.IsItemAvailable(item);
}
