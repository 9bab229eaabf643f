/*
 * Covers what a game keeps between runs: the profile, progress, coins, clothes and settings, and
 * what becomes of an entry that is garbled, nonsensical or out of date. Play fills the entries and
 * the remembered table holds one check for each key, so the first test can garble any one of them
 * and see that only its check fails. The other tests set up a SmallGame themselves and compare
 * stored text, events or reports. Game.Instance is the game now running, so it must be read only
 * while one is.
 */
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Outfits;

namespace Plumtide.Tests;

public sealed class SavedStateTests
{
    const string Cubes = "Logic.Cubes.Section1";

    // What each entry holds after Play, read through the game.
    static readonly Dictionary<string, Func<SmallGame, bool>> remembered = new()
    {
        ["App.User.AgeRange"] = game => game.State.SelectedAgeRange == AgeRange.From7To8,
        ["App.User.State"] = game => game.State is { SelectedAge: 8, LearningGoals: [LearningGoal.LoveMathLearning] },
        ["App.User.ChildName"] = game => game.State.SelectedChildName == "Zoë",
        ["App.SelectedLocaleCode"] = game => game.State.SelectedLocale.Code == "fr",
        ["App.Player.State"] = game => game.Section(Cubes).IsCoinsCollected && Game.Instance.Player.Items is ["shirt"],
        [Cubes] = game => game.Section(Cubes) is { IsAllLevelsCompleted: true, SelectedLevel.LevelId: 2 },
        ["achievements.v2.0"] = game => game.Section(Cubes).IsAchievementCompleted,
        ["inventory.category.casual.selected"] = _ => Game.Instance.Inventory.Casual.SelectedItem.CurrentValue.Id == "shirt",
        ["App.Audio.VoiceOverIsOn"] = _ => Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value,
    };

    public static TheoryData<string> Keys => [.. remembered.Keys];

    /// <summary>
    /// The second casual item; the first is the default, bare.
    /// </summary>
    static InventoryItemAsset Shirt => Game.Instance.Inventory.Casual.Config.Items[1];

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_garbled_entry_is_reported_once_and_kept_aside_and_all_else_is_remembered(string key)
    {
        var disk = new MemoryFiles();
        string garbled;
        using (var game = new SmallGame(disk))
        {
            Play(game);
            // Finds the name the entry is really stored under, plain or encrypted, so that the raw
            // text can be changed.
            var storeKey = Prefs.Has(key) ? key : PreferenceCipher.EncryptKey(key);
            // Overwrites the second to fourth characters and keeps the length: QWERTY would become
            // QAAATY.
            garbled = Prefs.GetString(storeKey).Remove(1, 3).Insert(1, "AAA");
            Prefs.SetString(storeKey, garbled);
        }

        // The first start after the damage reports it once. The second must report nothing, yet
        // still lack the value and still keep the garbled text.
        foreach (var reports in (int[])[1, 0])
        {
            using var game = new SmallGame(disk);
            // Expects the garbled key and no other. This works only because Play gives each entry
            // a value that a new install does not have.
            Assert.Equal([key], remembered.Keys.Where(other => !remembered[other](game)));
            Assert.Equal(reports, game.Reports.Count);
            // Searches the values under all names, so it does not depend on what the entry set
            // aside is called.
            Assert.Contains(garbled, PreferenceStore.Current.Keys.Select(name => Prefs.GetString(name)));
        }
    }

    /// <summary>
    /// The last three rows are valid JSON with a null where the record, a list or a list's element
    /// should be. Nothing is salvaged: the 9 coins of the last two are dropped with the rest.
    /// </summary>
    [Theory]
    [InlineData("not JSON")]
    [InlineData("null")]
    [InlineData("""{"Coins":9,"Items":null}""")]
    [InlineData("""{"Coins":9,"CollectedCoins":[null]}""")]
    public void A_record_that_decrypts_to_nonsense_starts_afresh(string text)
    {
        using var game = new SmallGame();
        Prefs.SetEncryptedString(PlayerState.State.Key, text);

        // Loads the record again, since the running game read its own before the text was
        // replaced.
        Assert.Equal(0, PlayerState.Load().Coins.CurrentValue);
        Assert.Contains(PlayerState.State.Key, Assert.Single(game.Reports));
    }

    [Fact]
    public void The_profile_reports_changes_only_and_never_the_name()
    {
        using var game = new SmallGame();
        game.State.SelectAgeRange(AgeRange.From5To6, 6);
        // The same range with another age changes nothing: the stored age stays 6 and no event is
        // sent.
        game.State.SelectAgeRange(AgeRange.From5To6, 5);
        Assert.Equal("""{"SelectedLearningGoals":[],"IsLearningGolasWasSetOnce":false,"Age":6,"IsAgeWasSetOnce":true}""",
            Prefs.GetEncryptedString("App.User.State"));
        game.State.SelectAgeRange(AgeRange.From9To10, 9);
        foreach (var name in (string[])["", "Zoë", "Zoë"])
            game.State.SelectedChildName = name;

        // Three age calls give two events, and three names give two as well. NotCollected stands
        // in both fields in place of the name.
        Assert.Equal(
        [
            "AgeRangeChanged oldAgeRange=From5To6 newAgeRange=From5To6 isInitial=True preciseAge=6",
            "AgeRangeChanged oldAgeRange=From5To6 newAgeRange=From9To10 isInitial=False preciseAge=9+",
            "NameChanged oldName=NotCollected newName=NotCollected isInitial=True",
            "NameChanged oldName=NotCollected newName=NotCollected isInitial=False",
        ], game.Events);
    }

    /// <summary>
    /// Only the first row has all it needs. The second turns off just the switch and the third
    /// changes just the language, while the last changes both language and age.
    /// </summary>
    [Theory]
    [InlineData(true, "ru", AgeRange.From0To4, true)]
    [InlineData(false, "ru", AgeRange.From0To4, false)]
    [InlineData(true, "fr", AgeRange.From0To4, false)]
    [InlineData(true, "en", AgeRange.From7To8, false)]
    public void Voices_need_the_switch_a_language_and_an_age(bool switchedOn, string locale, AgeRange age, bool enabled)
    {
        using var game = new SmallGame();
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = switchedOn;
        game.State.SelectedLocale = Locales.Find(locale)!;
        game.State.SelectAgeRange(age);

        Assert.Equal(enabled, game.State.IsVoiceOverEnabled);
    }

    [Fact]
    public void Eastern_digits_last_only_as_long_as_Arabic()
    {
        using var game = new SmallGame();
        // Chosen before the language, so selecting Arabic must leave the choice in place.
        Game.Instance.Localization.NumbersFormat.Value = GameNumbersFormat.EastArabic;
        Locales.Selected = new Locale("ar");
        Assert.Equal("EastArabic", Prefs.GetString("App.Localization.NumbersFormat"));
        Assert.True(Label.EastArabicDigits);

        // Leaving Arabic resets the saved format too, not just the labels, so coming back would
        // not bring the digits back.
        Locales.Selected = new Locale("he");
        Assert.Equal("Normal", Prefs.GetString("App.Localization.NumbersFormat"));
        Assert.False(Label.EastArabicDigits);
    }

    [Fact]
    public void A_purchase_needs_the_whole_price()
    {
        using var game = new SmallGame();
        var player = Game.Instance.Player;
        // One coin short of the shirt's price of 3.
        player.SetCoins(2);
        Assert.Throws<ArgumentOutOfRangeException>(() => player.PurchaseItem(Shirt));
        // The refused purchase must leave both the coins and the items as they were.
        Assert.Equal("""{"Coins":2,"Items":[],"CollectedCoins":[]}""", Prefs.GetEncryptedString("App.Player.State"));

        // Clears the 2 coins, so that the 3 paid by the section are exactly the price.
        player.SetCoins(0);
        player.CollectLevelCoins(game.Section(Cubes));
        player.PurchaseItem(Shirt);
        // Spending the coins does not remove the section from CollectedCoins.
        Assert.Equal(
            """{"Coins":0,"Items":["shirt"],"CollectedCoins":[{"SectionId":"Logic.Cubes.Section1","Coins":3}]}""",
            Prefs.GetEncryptedString("App.Player.State"));
    }

    [Fact]
    public void A_costume_takes_the_clothes_off_but_not_the_glasses()
    {
        using var game = new SmallGame();
        var inventory = Game.Instance.Inventory;
        // Made before anything is chosen, because it compares with the selection it finds at the
        // start.
        var tracker = new InventoryChangesTracker(inventory);

        foreach (var category in inventory.Categories)
            inventory.SelectItem(category.Config.Items[1]);

        // The shirt chosen first has gone back to bare because the pirate costume came after it,
        // while the round glasses stay.
        Assert.Equal(["bare", "round", "pirate"], inventory.Categories.Select(category => category.SelectedItem.CurrentValue.Id));
        Assert.True(tracker.HasChanges);
        foreach (var category in inventory.Categories)
            category.SelectDefaultItem();
        // Back at the starting selection there is nothing to report: the tracker compares the
        // choices and does not remember that they once differed.
        Assert.False(tracker.HasChanges);
    }

    [Fact]
    public void A_dressed_unicorn_looks_like_one_that_wears_only_the_latest_choices()
    {
        using var game = new SmallGame(wardrobe: OutfitCatalogue.Create);
        var inventory = Game.Instance.Inventory;
        // One unicorn follows the inventory; the other wears only what the test puts on it.
        var (dressed, model) = (Cast.Unicorn().Dressed(), Cast.Unicorn());
        game.Show(scene =>
        {
            scene.Spawn(dressed);
            scene.Spawn(model);
        });
        var items = inventory.Categories.SelectMany(category => category.Config.Items).ToDictionary(item => item.Id);

        foreach (var id in (string[])["wizard", "sunglasses", "sailor"])
            inventory.SelectItem(items[id]);
        game.Step();
        // Makes sure the clothes show at all. Without this, two undressed unicorns would pass the
        // comparison below.
        Assert.NotEqual(Pixels(model), Pixels(dressed));

        // The wizard outfit is missing on purpose, since the sailor clothes chosen later replace
        // it.
        model.Wear("casual/sailor", "glasses/sunglasses");
        game.Step();
        Assert.Equal(Pixels(model), Pixels(dressed));

        // Both unicorns share the scene, so the other one is made transparent before the picture
        // is taken.
        byte[] Pixels(Rig only)
        {
            (dressed.Alpha, model.Alpha) = only == dressed ? (1, 0) : (0, 1);
            using var image = Stage.Capture(320, 180);
            return image.Encode().ToArray();
        }
    }

    [Fact]
    public void A_worn_item_that_is_no_longer_sold_gives_way_to_the_default()
    {
        using var game = new SmallGame();
        Prefs.SetEncryptedString("inventory.category.casual.selected", "cape");

        // The inventory is loaded anew, as the game's own was read before the entry was replaced.
        // The cape is not among the two casual items, so the default is worn.
        Assert.Equal("bare", game.Await(Inventory.Load()).Casual.SelectedItem.CurrentValue.Id);
        Assert.EndsWith("defaultItemId=bare selectedItemId=cape itemsCount=2", Assert.Single(game.Reports));
    }

    /// <summary>
    /// Gives each entry in the remembered table a value that differs from a new install. The order
    /// counts: the shirt costs the 3 coins collected just before, and PurchaseItem throws without
    /// them.
    /// </summary>
    static void Play(SmallGame game)
    {
        game.State.SelectAgeRange(AgeRange.From7To8, 8);
        game.State.LearningGoals = [LearningGoal.LoveMathLearning];
        game.State.SelectedChildName = "Zoë";
        game.State.SelectedLocale = Locales.Find("fr")!;
        game.Section(Cubes).MarkAllLevelsAsCompleted();
        Game.Instance.Player.CollectLevelCoins(game.Section(Cubes));
        Game.Instance.Player.PurchaseItem(Shirt);
        Game.Instance.Inventory.SelectItem(Shirt);
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
    }
}
