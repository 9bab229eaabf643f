/*
 * Follows what a player earns: coins spent on outfits, stickers in the album, and whether the
 * coins can ever cover every price. The first two tests play real levels and walk through the
 * cottage, keeping their progress in a temporary data folder. The restart test opens two games on
 * that same folder, one after the other, so whatever the second knows must have been saved by the
 * first. The last test plays nothing and only adds up sections and prices for each age.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Achievements;
using Vantolo.Plumtide.Outfits;

namespace Plumtide.Tests.Home;

public sealed class RewardsTests : IDisposable
{
    const string Cubes = "Logic.Cubes.Section1";

    /// <summary>
    /// The test framework builds a new instance for every test case, so each starts with an empty
    /// folder of its own, deleted in Dispose.
    /// </summary>
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("plumtide-");

    public void Dispose() => data.Delete(recursive: true);

    /// <summary>
    /// Read from the running game at each use, so after the restart it shows what was loaded and
    /// not what was remembered here.
    /// </summary>
    static InventoryItemAsset WornCasual => Game.Instance.Inventory.Categories.Single(category => category.Config.Id == "casual").SelectedItem.CurrentValue;

    [Fact]
    public void TheCoinsOfALevelBuyAnOutfitThatIsStillOnAfterARestart()
    {
        var setup = new GameSetup { DataFolder = data.FullName };
        // The block closes the first game completely before the second opens the same folder.
        using (var game = new GameDriver(setup))
        {
            game.WaitForFirstScreen();
            for (var level = 1; level <= 5; level++)
            {
                game.StartLevel(Cubes, level);
                game.WinLevel();
            }
            // All five levels together bring three coins, and the balance of 0 below shows that
            // the sundress costs exactly that.
            Assert.Equal(3, Game.Instance.Player.Coins.CurrentValue);

            game.LeaveResultBy("Home");
            game.Walk("Cottage", "Shop");
            game.Tap("sundress");
            game.Tap("BuyOrWear");
            game.Run(1);
            Assert.Equal(0, Game.Instance.Player.Coins.CurrentValue);
            Assert.Equal("sundress", WornCasual.Id);
        }

        using (var game = new GameDriver(setup))
        {
            game.WaitForFirstScreen();
            Assert.Equal(("sundress", 0), (WornCasual.Id, Game.Instance.Player.Coins.CurrentValue));
            game.Walk("Cottage", "Wardrobe");
            Assert.True(Game.Instance.Player.IsItemAvailableWithoutPurchase(WornCasual));
        }
    }

    [Fact]
    public void AFinishedSectionPutsItsHousesStickerInTheAlbum()
    {
        using var game = new GameDriver(new GameSetup { DataFolder = data.FullName });
        game.WaitForFirstScreen();
        var section = GameDriver.SectionOf(Cubes);
        // Marks all levels but the last, by number as text: a section of 5 gets "1" to "4". The
        // last is then really played, so the section is finished by a win and not by the shortcut.
        section.MarkLevelsAsCompleted(Enumerable.Range(1, section.NumberOfTasks - 1).Select(level => $"{level}"));
        game.StartLevel(Cubes, section.NumberOfTasks);
        game.WinLevel();
        Assert.True(section.IsAchievementCompleted);

        // Time for what follows the win to play out before the way forward is taken.
        game.Run(6);
        game.LeaveResultBy("Forward");
        game.Walk("Cottage", "Album");
        game.Run(1);
        var photo = (Picture)section.Group.Config.AchievementPhoto;
        Assert.Contains(Scenes.FindAll<AchievementStickerItem>(), sticker => sticker.Node.ActiveInHierarchy && sticker.Sticker.Picture == photo);
    }

    [Theory]
    [InlineData("From0To4")]
    [InlineData("From5To6")]
    [InlineData("From7To8")]
    [InlineData("From9To10")]
    [InlineData("From11AndUp")]
    public void EveryOutfitCanBeEarnedAtEveryAgeOnceTheLastThreeThemesHaveTheirSections(string age)
    {
        const int CoinsPerSection = 3, ThemesToCome = 3, SectionsPerThemeToCome = 18;
        using var game = new GameDriver(new GameSetup { Age = age });
        game.WaitForFirstScreen();
        var sections = Game.Instance.State.Themes
            .SelectMany(theme => theme.AllThemeSections.Where(town => town.IsPlayable))
            .SelectMany(town => town.AllSectionGroups.Where(house => house.IsPlayable))
            .Sum(house => house.ActiveSections.Count);
        // Free items stay in the list with price 0. They add nothing to the sum, but have to be
        // left out when the cheapest price is sought.
        var prices = Game.Instance.Inventory.Categories.SelectMany(category => category.Config.Items).Select(item => item.Price).ToList();

        // The cheapest outfit with a price must be within reach after a single section.
        Assert.InRange(prices.Where(price => price > 0).Min(), 1, CoinsPerSection);
        // The sections to come count as 3 * 18 = 54, worth 162 coins, on top of 3 for each section
        // playable at this age. Adding outfits or raising prices can therefore fail this for one
        // age and not another.
        Assert.True(CoinsPerSection * (sections + ThemesToCome * SectionsPerThemeToCome) >= prices.Sum(), $"{sections} sections at {age}");
    }
}
