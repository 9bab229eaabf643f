namespace Vantolo.Plumtide.Outfits;

/// <summary>What the unicorn wears: an item from each of three categories, combined into one skin.</summary>
public sealed class Inventory
{
    readonly Dictionary<InventoryCategoryAsset, InventoryCategory> categoriesByConfig;

    public Inventory(InventoryAsset config)
    {
        ArgumentNullException.ThrowIfNull(config);
        Casual = new InventoryCategory(config.Casual);
        Costumes = new InventoryCategory(config.Costumes);
        Glasses = new InventoryCategory(config.Glasses);
        Categories = [Casual, Glasses, Costumes];
        categoriesByConfig = Categories.ToDictionary(category => category.Config);
        Skin = Observable.CombineLatest(Categories.Select(category => category.SelectedSkin.AsObservable()))
            .Select(CombineSkins)
            .ToReadOnlyReactiveProperty(null!);
    }

    public InventoryCategory Casual { get; }
    public InventoryCategory Costumes { get; }
    public InventoryCategory Glasses { get; }

    /// <summary>In the order in which they are put on: where two cover the same place, the later shows.</summary>
    public IReadOnlyList<InventoryCategory> Categories { get; }

    public ReadOnlyReactiveProperty<Skin> Skin { get; }

    public static async Task<Inventory> Load() => new(await Assets.Load<InventoryAsset>(InventoryAsset.Key));

    public static Skin CombineSkins(IEnumerable<Skin?> skins)
    {
        var combined = new Skin(InventoryAsset.Key);
        foreach (var skin in skins.OfType<Skin>())
            combined.Add(skin);
        return combined;
    }

    public InventoryCategory GetCategoryBy(InventoryCategoryAsset config) => categoriesByConfig[config];

    /// <summary>Puts the item on, first taking off whatever cannot be worn with it.</summary>
    public void SelectItem(InventoryItemAsset item)
    {
        if (Categories.FirstOrDefault(category => category.ContainsItem(item)) is not { } owner)
            return;
        foreach (var conflict in owner.Config.Conflicts)
            categoriesByConfig.GetValueOrDefault(conflict)?.SelectDefaultItem();
        owner.SelectItem(item);
    }
}
