using Vantolo.Plumtide.Outfits;

namespace Vantolo.Plumtide.Characters;

/// <summary>What the shop sells. An item's id names its picture in unicorn/outfits and its skin in outfits.rig.</summary>
public static class OutfitCatalogue
{
    public static InventoryAsset Create()
    {
        // A section pays three coins, so the first one finished already buys something.
        var casual = Category("casual",
            ("no-clothes", 0), ("sailor", 3), ("sundress", 3), ("dungarees", 3), ("football", 4), ("jumper", 4), ("raincoat", 5),
            ("pyjamas", 5));
        var costumes = Category("costumes",
            ("no-costume", 0), ("bee", 5), ("chef", 6), ("superhero", 6), ("pirate", 7), ("wizard", 8),
            ("royal", 9), ("astronaut", 9));
        var glasses = Category("glasses",
            ("no-glasses", 0), ("round-glasses", 2), ("sunglasses", 2), ("heart-glasses", 3), ("star-glasses", 3),
            ("flower-glasses", 3), ("diving-mask", 4));

        // Clothes and costumes fill the same slots; glasses go with anything.
        casual.Conflicts = [costumes];
        costumes.Conflicts = [casual];
        return new() { Casual = casual, Costumes = costumes, Glasses = glasses };
    }

    static InventoryCategoryAsset Category(string id, params (string Id, int Price)[] items) => new()
    {
        Id = id,
        Items =
        [
            .. items.Select(item => new InventoryItemAsset
            {
                Id = item.Id,
                Price = item.Price,
                Image = $"cast/unicorn/outfits/{item.Id}",
                SkeletonDataAsset = Cast.UnicornRig,
                SkinName = $"{id}/{item.Id}",
            }),
        ],
    };
}
