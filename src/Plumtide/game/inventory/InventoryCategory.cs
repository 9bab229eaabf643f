/*
 * Keeps one category's chosen item in a reactive property and its id in encrypted preferences. The
 * constructor restores the saved choice, and SelectItem changes both the property and the
 * preference. SelectedSkin follows the property, and Inventory combines it with the skins of the
 * other categories.
 */
using System.Globalization;
using Oskary.Infrastructure.Extensions;
using Vantolo.Ludra.Core.Diagnostics;
using Vantolo.Ludra.Storage;

namespace Vantolo.Plumtide.Outfits;

/// <summary>A kind of clothing, of which exactly one item is worn and remembered.</summary>
public sealed class InventoryCategory
{
    readonly string selectedItemSettingKey;
    readonly ReactiveProperty<InventoryItemAsset> selectedItem;

    public InventoryCategory(InventoryCategoryAsset config)
    {
        Config = config ?? throw new ArgumentNullException(nameof(config));
        selectedItemSettingKey = $"inventory.category.{config.Id}.selected";
        // LoadSelectedItem reads Config and the key, so both must be set before this.
        selectedItem = LoadSelectedItem().ToReactiveProperty();
        SelectedSkin = selectedItem.Select(item => item.Skin).ToReadOnlyReactiveProperty();
    }

    public InventoryCategoryAsset Config { get; }
    public ReadOnlyReactiveProperty<InventoryItemAsset> SelectedItem => selectedItem;
    public ReadOnlyReactiveProperty<Skin?> SelectedSkin { get; }

    /// <summary>
    /// Items must not be empty, or this throws, already in the constructor.
    /// </summary>
    InventoryItemAsset DefaultItem => Config.Items[0];

    public bool ContainsItem(InventoryItemAsset item) => Config.Items.Contains(item);

    public void SelectDefaultItem() => SelectItem(DefaultItem);

    public void SelectItem(InventoryItemAsset item)
    {
        // Checked first, so a foreign item changes nothing.
        if (!ContainsItem(item))
            throw new ArgumentOutOfRangeException(
                nameof(item), $"Inventory item '{item.Id}' doesn't belong to category '{Config.Id}'");
        selectedItem.Value = item;
        Prefs.SetEncryptedString(selectedItemSettingKey, item.Id);
    }

    public InventoryItemAsset LoadSelectedItem()
    {
        var id = Prefs.GetEncryptedString(selectedItemSettingKey);
        if (id == "" || id == DefaultItem.Id)
            return DefaultItem;
        // Matches only when exactly one item has the id. With none or two, the default is worn and
        // the mismatch reported; the saved id stays, so the next load reports it again unless an
        // item is selected before.
        if (Config.Items.Where(item => item.Id == id).ToArray() is [var stored])
            return stored;

        GameHost.Instance.Diagnostics().Report(
            new InvalidOperationException($"The category '{Config.Id}' has no single item '{id}'."),
            new Dictionary<string, string>
            {
                ["defaultItemId"] = DefaultItem.Id,
                ["selectedItemId"] = id,
                ["itemsCount"] = Config.Items.Count.ToString(CultureInfo.InvariantCulture),
            });
        return DefaultItem;
    }
}
