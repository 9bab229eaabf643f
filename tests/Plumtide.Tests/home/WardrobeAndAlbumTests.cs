/*
 * Drives the shop, wardrobe and album screens through a GameDriver and checks what can be tapped,
 * bought or opened there. A test sets up coins, a purchase or an achievement in the game's own
 * state first, then opens the scene that shows it. Taps are followed by a wait or a run, since the
 * screens answer over frames.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Achievements;
using Vantolo.Plumtide.UI;
using Vantolo.Plumtide.UnicornHomeScreen;

namespace Plumtide.Tests.Home;

public sealed class WardrobeAndAlbumTests
{
    [Fact]
    public void AChoiceLeftInATabOnAnEarlierVisitCannotBeBought()
    {
        using var game = new GameDriver();
        Game.Instance.Player.SetCoins(20);
        game.Open(HomeScene.Asset);
        game.Walk("Shop");
        game.Tap("costumes");
        game.Tap("superhero");
        game.Run(0.5f);
        // Seeing the button on the first visit proves that the choice took, so its absence after
        // the return comes from leaving the shop.
        Assert.True(game.WaitFor("BuyOrWear").ActiveInHierarchy);

        game.Walk(game.WaitFor<Vantolo.Plumtide.Navigation.NavigateBackButton>().Node.Name, "Shop");
        game.Tap("costumes");
        game.Run(0.5f);
        Assert.DoesNotContain(Scenes.FindAll<Button>(), button => button.Node.Name == "BuyOrWear" && button.Node.ActiveInHierarchy);
        Assert.Equal(20, Game.Instance.Player.Coins.CurrentValue);
    }

    // Drawn for a child who cannot read: a coin, what it costs, and an outfit, on a card that leads to the shop.
    [Fact]
    public void ABareWardrobeShowsWhatCoinsBuyAndTheWayToTheShopUntilSomethingIsBought()
    {
        using var game = new GameDriver();
        game.Open(WardrobeScenes.Wardrobe);
        var offer = game.WaitFor("ShopOffer");
        Assert.True(Headless.CanReach(offer));
        Assert.Single(Scenes.FindAll<PointingHand>());
        game.Tap(offer);
        game.Until(() => Scenes.Active.Name == WardrobeScenes.Shop.Name);

        // Three coins pay for exactly one item of price 3, and owning it is what removes the offer
        // and the hand.
        Game.Instance.Player.SetCoins(3);
        Game.Instance.Player.PurchaseItem(Game.Instance.Inventory.Categories[0].Config.Items.First(item => item.Price == 3));
        game.Open(WardrobeScenes.Wardrobe);
        Assert.Null(game.Find("ShopOffer"));
        Assert.Empty(Scenes.FindAll<PointingHand>());
    }

    [Fact]
    public void APhotoInTheAlbumOpensLargeWhenTapped()
    {
        using var game = new GameDriver(new GameSetup { Themes = SampleCatalogue.Themes });
        GameDriver.SectionOf("Mathematics.AdditionTo10Math.race.Section1").MarkAchievementAsCompleted();
        game.Open(AlbumScene.Asset);
        var photo = game.WaitFor<AchievementItem>();
        // The photo can exist before it takes taps, so the test waits for its button first.
        game.Until(() => photo.Button.Interactable);

        game.Tap(photo);
        game.WaitFor<AchievmentDetailsDialog>();
    }
}
