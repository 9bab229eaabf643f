/*
 * Shows one item and keeps its tick and price in step with the player. SetupFor has to come first,
 * since it supplies the ItemAsset that each later update reads. While the cell is active its
 * toggle writes to IsSelected, which the tab content watches to learn what is selected.
 */
using Vantolo.Plumtide.Outfits;

namespace Vantolo.Plumtide;

/// <summary>A cell: an item's picture with its price, or a tick once it is the child's.</summary>
public sealed class WardrobePanelItem : ReactiveBaseComponent
{
    bool showCheckIcon = true;

    public required Toggle Toggle { get; init; }
    public required Image Image { get; init; }
    public required Node CheckIcon { get; init; }
    public required Node PriceContainer { get; init; }
    public required Label PriceLabel { get; init; }

    public InventoryItemAsset ItemAsset { get; private set; } = null!;

    public ReactiveProperty<bool> IsSelected { get; } = new();

    public Observable<PointerEvent> OnPointerClickAsObservable => PointerTrigger.On(Toggle.Node).Click;

    public void SetupFor(InventoryCategoryAsset categoryAsset, InventoryItemAsset itemAsset, bool showCheckIcon)
    {
        (ItemAsset, Node.Name, this.showCheckIcon) = (itemAsset, itemAsset.Id, showCheckIcon);
        Picture picture = itemAsset.Image;
        (Image.Picture, PriceLabel.Text) = (picture, $"{itemAsset.Price}");
        // Width over height, so a 200 by 100 picture gives 2 and is not stretched.
        Image.Node.Require<AspectFitter>().Ratio = picture.Size.X / picture.Size.Y;

        // Neither value is used: a change of worn item or of coins just prompts a fresh ownership
        // check.
        Game.Instance.Inventory.GetCategoryBy(categoryAsset).SelectedItem
            .CombineLatest(Game.Instance.Player.Coins, (worn, _) => worn)
            .Subscribe(_ => UpdatePanelItemState())
            .Until(Node);
    }

    public void UpdatePanelItemState()
    {
        // With showCheckIcon off, an owned item shows neither tick nor price.
        var isOwned = Game.Instance.Player.IsItemAvailableWithoutPurchase(ItemAsset);
        (CheckIcon.Active, PriceContainer.Active) = (isOwned && showCheckIcon, !isOwned);
    }

    protected override Task OnActivate()
    {
        // Only here does IsSelected reach the toggle; afterwards the toggle leads.
        Toggle.IsOn = IsSelected.Value;
        Toggle.Values.Subscribe(isOn => IsSelected.Value = isOn).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
