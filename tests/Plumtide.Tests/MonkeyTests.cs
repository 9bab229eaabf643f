/*
 * Checks the Watch that judges a game while it is played. Each test in MonkeyTests makes a change
 * to the purse, the levels, the screen or the save, then calls Check and expects a matching report
 * or none. The constructor opens the game that these tests share with their watch, and Dispose
 * closes it before its folder is deleted. MonkeyRunTests lets the monkey itself play for a minute.
 */
using Vantolo.Plumtide;

namespace Plumtide.Tests;

public sealed class MonkeyTests : IDisposable
{
    readonly Watch watch = new();
    readonly string folder = Directory.CreateTempSubdirectory("plumtide-relaunch-").FullName;
    GameDriver game;

    public MonkeyTests()
    {
        game = new(Setup);
        Game.Instance.Player.SetCoins(1000);
        // Takes in the 1000 coins set above, so that later checks judge just what a test itself
        // does.
        watch.Check(TimeSpan.Zero);
    }

    static PlayerState Player => Game.Instance.Player;

    /// <summary>
    /// Built anew on each use, but with the same folder and watch, so a relaunched game reads the
    /// earlier one's save and is still overheard.
    /// </summary>
    GameSetup Setup => new() { DataFolder = folder, Platform = watch.Overhear };

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The last value is a piece of the expected report, or null for a change that is in order. The
    /// overcharged hat borrows an outfit's id but costs 2 more, so an outfit priced at 10 would be
    /// paid with 12.
    /// </summary>
    public static TheoryData<string, Action, string?> Changes => new()
    {
        { "paid by a coin level", () => Pay(MainRoad.Section), null },
        { "spent on a hat", () => Player.PurchaseItem(new Hat()), null },
        { "spent on an outfit", () => Player.PurchaseItem(Outfit()), null },
        { "overcharged", () => Player.PurchaseItem(new Hat(Outfit().Id, Outfit().Price + 2)), "spending" },
        { "given", () => Player.AddCoins(3), "3 more than was won" },
        { "taken", () => Player.AddCoins(-3), "with nothing bought" },
        { "overdrawn", () => Player.SetCoins(-1), "holds -1" },
        { "paid twice", () => Enumerable.Repeat(MainRoad.Section, 2).ToList().ForEach(Pay), "paid more than once" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_purse_changes_only_by_coin_levels_and_purchases(string _, Action change, string? fault)
    {
        change();
        var found = watch.Check(TimeSpan.Zero);
        if (fault is null)
            Assert.Empty(found);
        else
            Assert.Contains(found, line => line.Contains(fault));
    }

    [Fact]
    public void Levels_are_completed_only_by_wins()
    {
        GameDriver.SectionOf(MainRoad.Section).MarkLevelsAsCompleted(["1"]);
        Assert.Contains("on 0 wins", Assert.Single(watch.Check(TimeSpan.Zero)));
    }

    [Fact]
    public void A_level_reports_its_end_once_for_each_start()
    {
        var level = game.StartLevel(MainRoad.Section, 2).SelectedLevel;
        game.Run(1);
        level.UpdateProgress(LevelCompletionStatus.Completed, TimeSpan.FromSeconds(5));
        Assert.Empty(watch.Check(TimeSpan.Zero));

        // The same start has already reported Completed, so this is its second end.
        level.UpdateProgress(LevelCompletionStatus.Failed, TimeSpan.FromSeconds(5));
        Assert.Contains("reported its end twice", Assert.Single(watch.Check(TimeSpan.Zero)));
    }

    [Fact]
    public void A_screen_with_nothing_that_leads_away_is_a_fault_after_a_while()
    {
        Assert.NotNull(Watch.WayOut());
        game.Show(_ => { });
        Assert.Empty(watch.Check(TimeSpan.Zero));
        Assert.Empty(watch.Check(TimeSpan.FromSeconds(Watch.Stuck + 1)));
        // Time alone is not enough: the clock is already past Stuck, yet StuckInputs - 1 more
        // checks must stay quiet before the one below reports.
        for (var input = 1; input < Watch.StuckInputs; input++)
            Assert.Empty(watch.Check(TimeSpan.FromSeconds(Watch.Stuck + 1)));
        Assert.Contains("no way out", Assert.Single(watch.Check(TimeSpan.FromSeconds(Watch.Stuck + 1))));
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "as the game was closed")]
    public void A_relaunch_opens_on_what_the_game_held_as_it_closed(bool saveLost, string? fault)
    {
        // A coin level paid in the input that closes the game.
        Pay(MainRoad.Section);
        // No check comes between the payment and the closing, so the watch has to carry it across.
        // The new driver goes into the field, which is what Dispose closes at the end.
        watch.Relaunch(TimeSpan.Zero, () =>
        {
            game.Dispose();
            if (saveLost)
                Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToList().ForEach(File.Delete);
            game = new(Setup);
        });

        var found = watch.Check(TimeSpan.Zero);
        if (fault is null)
            Assert.Empty(found);
        else
            Assert.Contains(found, line => line.Contains(fault));
    }

    /// <summary>
    /// A free item would not move the purse, so one with a price is picked.
    /// </summary>
    static Vantolo.Plumtide.Outfits.InventoryItemAsset Outfit() =>
        Game.Instance.Inventory.Categories.SelectMany(category => category.Config.Items).First(item => item.Price > 0);

    static void Pay(string section) => Player.CollectLevelCoins(GameDriver.SectionOf(section));

    sealed record Hat(string Id = "hat", int Price = 4) : IPurchasableItem;
}

public sealed class MonkeyRunTests
{
    [Fact]
    public void A_run_in_a_town_goes_on_from_house_to_house()
    {
        var outcome = Monkey.Play(seed: 0, minutes: 1, town: "Memory");
        Assert.Null(outcome.Fault);
        // These two scenes must be among those visited; others may be there too.
        Assert.Superset(new HashSet<string> { "PictureLevel", "ApartmentsLevel" }, outcome.Scenes.ToHashSet());
    }
}
