/*
 * Damages one saved entry at a time and checks that the next start takes it from the previous save
 * or, when that is damaged too, begins as a new install would. The cases table gives each entry's
 * key, the damage and a check of what the game then holds. The test runs its games in a fixed
 * order over one MemoryFiles: the first saves good values, the second damages one of them, and the
 * last must recover. The bad value must also be kept aside and reported once.
 */
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Achievements;

namespace Plumtide.Tests;

/// <summary>Entries whose lines are whole, so that only the game can tell that they hold a value of the wrong kind or range.</summary>
public sealed class DamagedValuesTests
{
    const string Cubes = "Logic.Cubes.Section1";

    /// <summary>
    /// Must stay above the table: static fields are initialised in the order they are written, and
    /// the first case reads this one as its key.
    /// </summary>
    static readonly string ChildName = GameState.ChildNamePreferencesKeyName;

    // How each entry is damaged, and what the game then holds: what was saved, or else what a new install holds.
    static readonly Dictionary<string, (string Key, Action Damage, Func<SmallGame, bool, bool> Holds)> cases = new()
    {
        ["the child's name as an integer"] = (ChildName, () => Prefs.SetEncryptedInt(ChildName, 1_000_000),
            (game, saved) => game.State.SelectedChildName == (saved ? "Zoë" : "")),
        ["the new-install flag as a float NaN"] = (GameSettings.App.PreferenceKey,
            () => PreferenceStore.Current.SetFloat(GameSettings.App.PreferenceKey, float.NaN), (game, _) => IsInstalledOnce(game)),
        ["the player's record holding another record's"] = (PlayerState.State.Key,
            () => Prefs.SetEncryptedString(PlayerState.State.Key, Prefs.GetEncryptedString(AchievementsRegistry.PlayerPreferencesKey)),
            (_, saved) => Game.Instance.Player.Coins.CurrentValue == (saved ? 3 : 0)),
        ["the player's record with -50 coins"] = (PlayerState.State.Key,
            () => Prefs.SetEncryptedString(PlayerState.State.Key, """{"Coins":-50,"Items":[],"CollectedCoins":[]}"""),
            (_, saved) => Game.Instance.Player.Coins.CurrentValue == (saved ? 3 : 0)),
        ["the install's version code -1"] = (GameSettings.App.InstallAppVersionCodeSettingKey,
            () => Prefs.SetEncryptedInt(GameSettings.App.InstallAppVersionCodeSettingKey, -1),
            (_, saved) => GameSettings.App.InstallAppVersion.VersionCode == (saved ? 4_010_012 : 1_000_000)),
        ["a section's record with level 999 won"] = Progress(completed: "\"1\",\"999\""),
        ["a section's record with level -1 won"] = Progress(completed: "\"-1\""),
        ["a section's record with level abc won"] = Progress(completed: "\"abc\""),
        ["a section's record with level 1 won twice"] = Progress(completed: "\"1\",\"1\""),
        ["a section's record with a failure in level 3 of 2"] = Progress(completed: "\"1\"", errors: "\"3\""),
    };

    // The record saved before has level 1 of the section's two won.
    static (string, Action, Func<SmallGame, bool, bool>) Progress(string completed, string errors = "") => (Cubes, () =>
        Prefs.SetEncryptedString(Cubes, $$"""{"ErrorsInLevels":[{{errors}}],"CompletedLevels":[{{completed}}],"SpentTimeInLevels":[]}"""),
        (game, saved) => game.Section(Cubes) is var section && section.NumberOfCompletedTasks == (saved ? 1 : 0)
            && !section.IsAllLevelsCompleted);

    // Whichever file the flag comes from, the install is neither recorded nor reported again.
    static bool IsInstalledOnce(SmallGame game)
    {
        // Read before the detector runs, so that a date written by it would show as a difference.
        // The check against MinValue is needed because a date that was never set would also stay
        // equal.
        var date = GameSettings.App.InstallDate;
        NewInstallationDetector.CheckAndUpdateState(GameHost.Instance.AppGroup);
        return date != DateTime.MinValue && GameSettings.App.InstallDate == date && !GameSettings.App.IsFirstAppRun
            && !game.Events.Any(line => line.StartsWith("ApplicationInstalled"));
    }

    /// <summary>
    /// Passes names instead of the cases themselves, and the test looks each one up. Ten cases,
    /// each with a sound and a damaged previous file, make twenty rows.
    /// </summary>
    public static TheoryData<string, bool> Cases =>
        [.. cases.Keys.SelectMany(name => new[] { (name, true), (name, false) })];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_value_of_another_kind_or_out_of_range_is_set_aside_and_the_previous_file_fills_in(
        string damage, bool previousIsSound)
    {
        var (key, damageIt, holds) = cases[damage];
        var disk = new MemoryFiles();
        using (var game = new SmallGame(disk, new() { Version = "4.1.0.12" }))
        {
            // Gives each entry in the table a good value first. The achievement is needed as well,
            // since one case copies that record over the player's.
            game.State.SelectedChildName = "Zoë";
            Game.Instance.Player.CollectLevelCoins(game.Section(Cubes));
            game.Section(Cubes).MarkLevelsAsCompleted(["1"]);
            Game.Instance.Achievements.MarkAchievementAsCompleted(new(AchievementSectionKind.SectionGroup, Cubes, AgeRange.From5To6, 0));
            NewInstallationDetector.CheckAndUpdateState(GameHost.Instance.AppGroup);
        }

        // Each save keeps the one before it: a second one makes the previous file as damaged as the latest.
        object damaged;
        string storeKey;
        // The damage gets a game of its own, so that the good values saved by the first one become
        // the previous file.
        using (var game = new SmallGame(disk))
        {
            damageIt();
            // An entry is stored under its plain name or an encrypted one, and the name it is set
            // aside under is built from whichever is in use.
            storeKey = Prefs.Has(key) ? key : PreferenceCipher.EncryptKey(key);
            Assert.True(PreferenceStore.Current.TryGetValue(storeKey, out damaged!));
        }
        if (!previousIsSound)
        {
            // Opens the bare store, because a game started here would read the damaged entry
            // before the checks do.
            using var store = new PreferenceStore(disk);
            store.SetInt("saved again", 1);
        }

        using (var game = new SmallGame(disk))
        {
            Assert.True(holds(game, previousIsSound), $"After {damage}, the game holds the wrong value.");
            Assert.True(PreferenceStore.Current.TryGetValue($"Damaged.1.{storeKey}", out var aside));
            // Both are objects, so Equals decides. That lets the NaN case pass, as a float NaN
            // equals itself there but not with the == operator.
            Assert.Equal(damaged, aside);
            // Exactly one report is allowed, and its wording must say which of the two recoveries
            // took place.
            Assert.Contains(previousIsSound ? "the value saved before it is used" : "it starts afresh", Assert.Single(game.Reports));
        }
    }
}
