/*
 * Builds the purse plate with its coin picture and number, and writes the number anew for each
 * value that the player's coin count publishes to it.
 */
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide;

/// <summary>Shows how many coins the child has.</summary>
public sealed class CoinsBar : ReactiveBaseComponent
{
    public required Label Label { get; init; }
    /// <summary>
    /// FittingModel starts its flying coins at this node's position, so moving it also moves where
    /// a payment comes from.
    /// </summary>
    public required Node Coin { get; init; }

    /// <summary>A purse for the top right corner of the screen.</summary>
    public static CoinsBar Create()
    {
        var plate = Kit.Plate((236, 104));
        (plate.Name, plate.Anchors, plate.AnchoredPosition) = ("Purse", Anchors.TopRight, (-146, -84));
        // The label is spawned empty and gets its text only through OnValueChanged.
        return plate.Attach(new CoinsBar
        {
            Coin = plate.AddImage(KitArt.Coin, (52, 0), (92, 92), Anchors.Left).Node,
            Label = plate.Spawn(Kit.PlainText("", 68, (116, 88)), (42, 0)),
        });
    }

    public void OnValueChanged(int value) => Label.Text = $"{value}";

    protected override Task OnActivate()
    {
        Game.Instance.Player.Coins.Subscribe(OnValueChanged).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
