/*
 * Plays a fresh game up to its first win in one folder, keeps the resulting preferences file as
 * bytes, and starts the game again on damaged copies of it in a second folder. xUnit builds the
 * class anew for each test case, so each case plays its own game. Each round puts a file in place,
 * calls Start, and compares the keys found afterwards with those of the undamaged save. The game
 * or store that used a folder must be disposed before the next one opens it.
 */
using System.Text;

namespace Plumtide.Tests;

/// <summary>The real game, started on the save of a first day after it was damaged.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    const string Latest = "preferences.txt";

    readonly DirectoryInfo played = Directory.CreateTempSubdirectory("plumtide-");
    readonly DirectoryInfo damaged = Directory.CreateTempSubdirectory("plumtide-");
    readonly byte[] save;

    public DamagedSaveTests()
    {
        using (var game = new GameDriver(new() { Age = null, DataFolder = played.FullName }))
            MainRoad.WalkToFirstWin(game);
        save = File.ReadAllBytes(Path.Combine(played.FullName, Latest));
    }

    public void Dispose()
    {
        played.Delete(recursive: true);
        damaged.Delete(recursive: true);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut in half")]
    [InlineData("noise")]
    public void A_whole_file_that_cannot_be_read_is_kept_aside_and_the_game_starts_afresh(string damage)
    {
        // The noise is computed, not random, so a failure can be repeated.
        byte[] bytes = damage switch
        {
            "empty" => [],
            "cut in half" => save[..(save.Length / 2)],
            _ => [.. Enumerable.Range(0, 4096).Select(at => (byte)(at * 7919 % 251))],
        };
        File.WriteAllBytes(Path.Combine(damaged.FullName, Latest), bytes);

        var kept = Start();

        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(damaged.FullName, "preferences.damaged-1.txt")));
        if (damage == "cut in half")
            Assert.NotEmpty(kept);
    }

    [Fact]
    public void Each_entry_garbled_in_turn_costs_only_that_entry()
    {
        var lines = Encoding.ASCII.GetString(save).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var keys = Keys(played.FullName);
        Assert.True(keys.Count > 10, $"A first day saves only {keys.Count} entries.");

        // One byte of the line's checksum, so the store itself sees the damage.
        for (var line = 0; line < lines.Length - 1; line++)
        {
            var garbled = lines.ToArray();
            // Swapping '0' for '1' and anything else for '0' changes the character whatever it
            // was.
            garbled[line] = (garbled[line][0] == '0' ? '1' : '0') + garbled[line][1..];
            Reset(Encoding.ASCII.GetBytes(string.Join('\n', garbled) + '\n'));

            // Keys that the game writes again while it starts count as kept. The line does not
            // tell which key it held, so only the number lost is checked.
            var lost = keys.Except(Start()).ToList();
            Assert.True(lost.Count <= 1, $"Garbling line {line + 1} lost {string.Join(", ", lost)}.");
        }

        // A value that the store reads but the game cannot: only the game can tell.
        foreach (var key in keys)
        {
            Reset(save);
            // Disposing the store writes the change and frees the folder for the game that Start
            // opens.
            using (var store = new PreferenceStore(new StoreFolder(damaged.FullName)))
                store.SetString(key, "\u0001{ not what was saved");

            var lost = keys.Except(Start()).Where(other => other != key).ToList();
            Assert.True(lost.Count == 0, $"Garbling '{key}' lost {string.Join(", ", lost)}.");
        }
    }

    void Reset(byte[] bytes)
    {
        // Files left from the round before could otherwise fill the gaps and hide a loss.
        foreach (var file in damaged.EnumerateFiles())
            file.Delete();
        File.WriteAllBytes(Path.Combine(damaged.FullName, Latest), bytes);
    }

    // Boots to the first screen and plays on a little; any logged error fails.
    HashSet<string> Start()
    {
        using (var game = new GameDriver(new() { Age = null, DataFolder = damaged.FullName }))
            game.Run(2);
        return Keys(damaged.FullName);
    }

    static HashSet<string> Keys(string folder)
    {
        using var store = new PreferenceStore(new StoreFolder(folder));
        return [.. store.Keys];
    }
}
