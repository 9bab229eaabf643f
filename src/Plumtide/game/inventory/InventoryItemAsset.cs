namespace Vantolo.Plumtide.Outfits;

/// <summary>One thing to wear: a skin of the unicorn's rig, with its picture and price.</summary>
public sealed class InventoryItemAsset : IPurchasableItem
{
    /// <summary>What is saved and bought, so it must be unique across the categories.</summary>
    public required string Id { get; init; }

    /// <summary>The key of the item's picture in the wardrobe.</summary>
    public required string Image { get; init; }

    public required int Price { get; init; }

    /// <summary>The key of the rig that holds the skin; without one, the item changes nothing.</summary>
    public string? SkeletonDataAsset { get; init; }

    public string SkinName { get; init; } = "";

    public bool IsAvailableWithoutPurchase => Price == 0;

    public Skin? Skin => field ??= LoadSkin();

    public Skin? LoadSkin()
    {
        if (SkeletonDataAsset is null)
            return null;
        if (!RigData.Load(SkeletonDataAsset).Skins.TryGetValue(SkinName, out var skin))
            Log.Warning($"Skin '{SkinName}' not found in SkeletonData {SkeletonDataAsset}");
        return skin;
    }
}
