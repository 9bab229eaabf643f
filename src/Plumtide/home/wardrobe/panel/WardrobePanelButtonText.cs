/*
 * Redraws the button whenever the selected item or the player's coins change, for as long as it is
 * active. Every redraw asks the player afresh what is owned and affordable.
 */
using Vantolo.Plumtide.Outfits;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide;

/// <summary>The face of the buy button: a tick or a price, dull when the coins do not cover it.</summary>
public sealed class WardrobePanelButtonText : ReactiveBaseComponent
{
    public required Label Label { get; init; }
    public required Slab Background { get; init; }
    public required Image CheckIcon { get; init; }
    public required Image CoinIcon { get; init; }
    public required Ramp EnabledColor { get; init; }
    public required Ramp DisabledColor { get; init; }
    public required WardrobePanelSelectedCategory SelectedCategory { get; init; }

    public void UpdateButtonLabelAndImageFor(InventoryItemAsset? item)
    {
        // With nothing selected the old face stays, as WardrobePanel hides the button then.
        if (item is null)
            return;

        var player = Game.Instance.Player;
        var isOwned = player.IsItemAvailableWithoutPurchase(item);
        Label.Text = $"{item.Price}";
        // An owned item keeps the enabled colour even when its price exceeds the coins, because a
        // click would only put it on.
        Background.Ramp = isOwned || player.CanPurchase(item) ? EnabledColor : DisabledColor;
        (CheckIcon.Node.Active, Label.Node.Active, CoinIcon.Node.Active) = (isOwned, !isOwned, !isOwned);
    }

    protected override Task OnActivate()
    {
        // The coins only trigger a redraw; their value is dropped.
        SelectedCategory.SelectedItem.CombineLatest(Game.Instance.Player.Coins, (item, _) => item)
            .Subscribe(UpdateButtonLabelAndImageFor)
            .AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
