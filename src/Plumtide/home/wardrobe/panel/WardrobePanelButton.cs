/*
 * A click takes the item selected in the open tab and has one of three outcomes: refused when the
 * coins fall short, bought and then worn, or only worn. A purchase runs on into the wearing step,
 * so one click can raise Bought and then Worn. With nothing selected, the click does nothing.
 */
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Plumtide.Analytics;
using Vantolo.Plumtide.Outfits;

namespace Vantolo.Plumtide;

/// <summary>Puts the selected item on, first buying it if need be.</summary>
public sealed class WardrobePanelButton : Component
{
    public required Button Button { get; init; }
    public required WardrobePanelSelectedCategory SelectedCategory { get; init; }
    public required WardrobePanelSFX Sfx { get; init; }

    /// <summary>The coins did not cover the price.</summary>
    public event Action? Refused;

    public event Action<InventoryItemAsset>? Bought;

    /// <summary>The unicorn has changed into an item.</summary>
    public event Action<InventoryItemAsset>? Worn;

    public void OnBuyOrSelect()
    {
        if (SelectedCategory.Value is not { SelectedItem.CurrentValue: { } item, CategoryAsset: var category })
            return;

        var (player, inventory) = (Game.Instance.Player, Game.Instance.Inventory);
        // When this is already the selected item, the click ends in a plain click sound and Worn
        // is not raised.
        var worn = inventory.GetCategoryBy(category).SelectedItem.CurrentValue;
        if (!player.IsItemAvailableWithoutPurchase(item))
        {
            if (!player.CanPurchase(item))
            {
                Sfx.PlayNoMoneyBuyClickSound();
                Refused?.Invoke();
                return;
            }
            // Bought is raised before SelectItem is called, so its handlers run ahead of the
            // change of outfit.
            player.PurchaseItem(item);
            Sfx.PlayBuyClickSound();
            GameHost.Instance.Analytics().ItemPurchased(category.Id, item.Id);
            Bought?.Invoke(item);
        }

        if (worn == item)
        {
            Sfx.PlayGenericClickSound();
            return;
        }
        inventory.SelectItem(item);
        Sfx.PlaySwitchDressSound();
        Worn?.Invoke(item);
    }

    protected override void OnStart() => Button.OnClick(OnBuyOrSelect);
}
