using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Outfits;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide;

/// <summary>The unicorn on the podium, who has something to say about every outfit, and the fuss made around a purchase.</summary>
public sealed class FittingModel : Component
{
    public const string RigKey = "home/wardrobe/model";
    const int Track = 1, MostCoinsShown = 9;

    public required Rig Unicorn { get; init; }
    public required WardrobePanel Panel { get; init; }
    public required Box Purse { get; init; }

    /// <summary>An item that has no act of its own in the rig is shown off with a twirl.</summary>
    string ActFor(InventoryItemAsset item) =>
        Unicorn.Data.Animations.ContainsKey($"show/{item.Id}") ? $"show/{item.Id}" : "show/twirl";

    protected override void OnStart()
    {
        Perform(UnicornMoves.Wave);
        Panel.SelectedCategory.SelectedItem.WhereNotNull().Subscribe(_ => Perform("admire")).Until(Node);
        Panel.PanelButton.Refused += Sigh;
        Panel.PanelButton.Bought += Pay;
        Panel.PanelButton.Worn += Change;
    }

    void Sigh()
    {
        Perform(UnicornMoves.LoseShrug);
        Tween.Float(Purse, 1, 0, 0.6f, left => Purse.Angle = 9 * left * float.SinPi(6 * left)).Ease(Ease.Linear);
    }

    void Pay(InventoryItemAsset item)
    {
        var till = Panel.PanelButton.Node.Position;
        for (var i = 0; i < Math.Min(item.Price, MostCoinsShown); i++)
        {
            var coin = this.Box.AddImage(KitArt.Coin, size: (84, 84)).Node;
            coin.Position = Purse.Require<CoinsBar>().Coin.Position;
            coin.JumpTo(till, 160, 0.5f).Ease(Ease.InQuad).Delay(i * 0.06f).OnComplete(coin.Destroy);
        }

        // Behind the unicorn, where it hides nothing of the new outfit.
        var confetti = Kit.Confetti(70);
        confetti.PlayOnce(Unicorn.Node.Parent!, (0, 120));
        confetti.Node.SiblingIndex = Unicorn.Node.SiblingIndex;
    }

    void Change(InventoryItemAsset item)
    {
        var podium = Unicorn.Node.Parent!;
        Kit.Puff().PlayOnce(podium, (0, 140));
        Kit.Puff().PlayOnce(podium, (0, 380));
        Kit.Sparkles(26, 340).PlayOnce(podium, (0, 300));
        Perform(ActFor(item));
    }

    void Perform(string move)
    {
        Unicorn.Play(Track, move);
        Unicorn.Queue(Track, UnicornMoves.Idle, loop: true);
    }
}
