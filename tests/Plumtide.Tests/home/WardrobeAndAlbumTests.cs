using Vantolo.Plumtide;
using Vantolo.Plumtide.Achievements;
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
        Assert.True(game.WaitFor("BuyOrWear").ActiveInHierarchy);

        game.Walk(game.WaitFor<Vantolo.Plumtide.Navigation.NavigateBackButton>().Node.Name, "Shop");
        game.Tap("costumes");
        game.Run(0.5f);
        Assert.DoesNotContain(Scenes.FindAll<Button>(), button => button.Node.Name == "BuyOrWear" && button.Node.ActiveInHierarchy);
        Assert.Equal(20, Game.Instance.Player.Coins.CurrentValue);
    }

    [Fact]
    public void APhotoInTheAlbumOpensLargeWhenTapped()
    {
        using var game = new GameDriver(new GameSetup { Themes = SampleCatalogue.Themes });
        GameDriver.SectionOf("Mathematics.AdditionTo10Math.race.Section1").MarkAchievementAsCompleted();
        game.Open(AlbumScene.Asset);
        var photo = game.WaitFor<AchievementItem>();
        game.Until(() => photo.Button.Interactable);

        game.Tap(photo);
        game.WaitFor<AchievmentDetailsDialog>();
    }
}
