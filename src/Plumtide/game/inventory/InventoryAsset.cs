namespace Vantolo.Plumtide.Outfits;

/// <summary>All that the unicorn can wear, as authored.</summary>
public sealed class InventoryAsset
{
    public const string Key = "Inventory";

    public required InventoryCategoryAsset Casual { get; init; }
    public required InventoryCategoryAsset Costumes { get; init; }
    public required InventoryCategoryAsset Glasses { get; init; }
}

public sealed class InventoryCategoryAsset
{
    public required string Id { get; init; }

    /// <summary>In wardrobe order. The first is worn until the child chooses, so it should be free.</summary>
    public required IReadOnlyList<InventoryItemAsset> Items { get; init; }

    /// <summary>The categories that putting on one of these resets. Settable, since conflicts are mutual.</summary>
    public IReadOnlyList<InventoryCategoryAsset> Conflicts { get; set; } = [];
}
