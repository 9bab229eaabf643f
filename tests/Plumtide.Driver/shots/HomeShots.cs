/*
 * Pictures the home, shop, wardrobe and bedroom, setting up the player's coins and belongings
 * before the room opens. Shop shots go straight through Browse; wardrobe shots with clothes go
 * through Own, which buys first and then hands over to Browse. The bedroom shots open their scene
 * themselves and move creatures by drag or by the driver's helpers.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Bedroom;
using Vantolo.Plumtide.UnicornHomeScreen;

namespace Plumtide.Driver;

/// <summary>The unicorn's home, its shop and its wardrobe.</summary>
public sealed class HomeShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("home", game => game.Open(HomeScene.Asset)),
        new("shop", game => Browse(game, WardrobeScenes.Shop, coins: 3, "sundress")),
        new("shop/too-dear", game => Browse(game, WardrobeScenes.Shop, coins: 3, "costumes", "royal", "BuyOrWear")),
        new("shop/bought", game => Browse(game, WardrobeScenes.Shop, coins: 20, "costumes", "superhero", "BuyOrWear")),
        new("wardrobe/empty", game => game.Open(WardrobeScenes.Wardrobe)),
        new("wardrobe/half", game => Own(game, everyNth: 2, "glasses", "heart-glasses")),
        new("wardrobe/full", game => Own(game, everyNth: 1, "costumes", "wizard", "BuyOrWear")),
        new("bedroom", game => game.Open(BedroomScene.Asset)),
        new("bedroom/tablet", game => game.Open(BedroomScene.Asset)) { ScreenSize = (1440, 1080) },
        new("bedroom/dragged", game => HoldOverItsBed(game)),
        new("bedroom/tucked", game =>
        {
            game.Open(BedroomScene.Asset);
            game.PutToBed(GameDriver.Bedroom.Characters[0]);
            game.Run(0.15f);
        }),
        new("bedroom/asleep", game =>
        {
            game.Open(BedroomScene.Asset);
            game.PutEveryCreatureToBed();
            game.Run(1.5f);
        }),
    ];

    /// <summary>
    /// The press is never released, so the picture shows the creature still held above its bed
    /// rather than laid in it.
    /// </summary>
    static void HoldOverItsBed(GameDriver game)
    {
        game.Open(BedroomScene.Asset);
        var creature = GameDriver.Bedroom.Characters[0];
        game.Press(Headless.Aim(creature.Node));
        game.MoveTo(Headless.Aim(GameDriver.BedOf(creature).Node), frames: 20);
        game.Run(0.4f);
    }

    /// <summary>
    /// Skip(1) passes over the first item of each category, and the index then counts from 0:
    /// everyNth 2 buys the second, fourth and sixth items, while 1 buys all but the first.
    /// </summary>
    static void Own(GameDriver game, int everyNth, params string[] taps)
    {
        // This sum only pays for the purchases; Browse sets the balance again, so the picture
        // shows 12 coins.
        Game.Instance.Player.SetCoins(1000);
        foreach (var category in Game.Instance.Inventory.Categories)
            category.Config.Items.Skip(1).Where((_, i) => i % everyNth == 0).ForEach(Game.Instance.Player.PurchaseItem);
        Browse(game, WardrobeScenes.Wardrobe, coins: 12, taps);
    }

    /// <summary>
    /// The balance is set before the room opens, and the taps follow in the order given, so a
    /// category must come before an item in it, and the item before "BuyOrWear".
    /// </summary>
    static void Browse(GameDriver game, SceneAsset room, int coins, params string[] taps)
    {
        Game.Instance.Player.SetCoins(coins);
        game.Open(room);
        taps.ForEach(game.Tap);
        game.Run(0.8f);
    }
}
