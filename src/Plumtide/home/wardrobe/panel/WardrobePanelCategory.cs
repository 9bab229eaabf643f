using Oskary.Infrastructure.Variables;
using Vantolo.Plumtide.Outfits;

namespace Vantolo.Plumtide;

/// <summary>A tab's kind of outfit, and the cell that is selected in it.</summary>
public sealed class WardrobePanelCategory
{
    readonly ReactiveProperty<InventoryItemAsset?> selectedItem = new();

    public required InventoryCategoryAsset CategoryAsset { get; init; }

    public IReadOnlyList<InventoryItemAsset> Items => CategoryAsset.Items;

    public ReadOnlyReactiveProperty<InventoryItemAsset?> SelectedItem => selectedItem;

    public void SelectItem(InventoryItemAsset? item) => selectedItem.Value = item;
}

/// <summary>The tab that is open.</summary>
public sealed class WardrobePanelSelectedCategory : GlobalVariable<WardrobePanelCategory>
{
    /// <summary>The selection of whichever tab is open: as it is now, then each change.</summary>
    public Observable<InventoryItemAsset?> SelectedItem =>
        Property.Select(category => category.SelectedItem.AsObservable()).Switch();
}
