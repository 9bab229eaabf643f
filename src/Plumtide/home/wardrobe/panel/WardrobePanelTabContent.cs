/*
 * Builds the cells of a tab and turns their toggles into the selection of the open tab. SetupFor
 * creates a cell for each item, and AddItem wires the cell's IsSelected to the category held by
 * SelectedCategory. Activation clears what was selected before, and destruction releases the
 * cells.
 */
using Vantolo.Plumtide.Outfits;

namespace Vantolo.Plumtide;

/// <summary>The cells of one tab.</summary>
public sealed class WardrobePanelTabContent : ReactiveBaseComponent
{
    readonly List<WardrobePanelItem> panelItems = [];

    public required WardrobePanelSelectedCategory SelectedCategory { get; init; }
    public required ToggleGroup ToggleGroup { get; init; }
    public required Node Content { get; init; }
    public required WardrobePanelSFX Sfx { get; init; }
    public required AssetReference ItemPrefab { get; init; }
    public bool ShowCheckIcon { get; init; } = true;

    public IReadOnlyList<WardrobePanelItem> PanelItems => panelItems;

    /// <summary>
    /// The list is filled only once all cells exist. It is appended to, so a second call would add
    /// cells beside the first ones.
    /// </summary>
    public async Task SetupFor(WardrobePanelCategory panelCategory, IEnumerable<InventoryItemAsset> sortedItems) =>
        panelItems.AddRange(await Wait.All(sortedItems.Select(item => AddItem(panelCategory.CategoryAsset, item))));

    public async Task<WardrobePanelItem> AddItem(InventoryCategoryAsset categoryAsset, InventoryItemAsset itemAsset)
    {
        var cell = (await Assets.Instantiate(ItemPrefab, Content)).Require<WardrobePanelItem>();
        cell.Toggle.Group = ToggleGroup;
        cell.SetupFor(categoryAsset, itemAsset, ShowCheckIcon);
        // Subscribing reports the current value at once; a false is ignored unless this item is
        // the selected one.
        cell.IsSelected.Subscribe(isSelected => OnItemSelectedStateChanged(cell, isSelected)).Until(cell.Node);
        cell.OnPointerClickAsObservable.Subscribe(_ => Sfx.PlayGenericClickSound()).Until(cell.Node);
        return cell;
    }

    public void OnItemSelectedStateChanged(WardrobePanelItem panelItem, bool isSelected)
    {
        var category = SelectedCategory.Value;
        // If cell B turns on before cell A turns off, A's item no longer matches the selection, so
        // its late off leaves B selected.
        if (isSelected)
            category.SelectItem(panelItem.ItemAsset);
        else if (category.SelectedItem.CurrentValue == panelItem.ItemAsset)
            category.SelectItem(null);
    }

    protected override Task OnActivate()
    {
        // The group keeps a cell on through a second tap, so the cells cannot switch themselves off.
        ToggleGroup.SetAllOff();
        // The flags must be cleared too, because a cell copies its flag back to the toggle when it
        // activates.
        foreach (var cell in panelItems)
            cell.IsSelected.Value = false;
        return Task.CompletedTask;
    }

    protected override void OnDestroy()
    {
        foreach (var cell in panelItems)
            Assets.ReleaseInstance(cell.Node);
        panelItems.Clear();
    }
}
