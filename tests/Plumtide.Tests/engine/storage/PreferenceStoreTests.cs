/*
 * Tests how the preference store saves, restarts and recovers, mostly on files in memory and,
 * where the file system matters, in a temporary folder. The store keeps two generations, the
 * latest file and the previous one, and falls back on the second for what it cannot read in the
 * first. SaveGenerations lays down both, a test then damages or blocks something, and Restart
 * reads what a new store would find. FaultyFiles wraps the same memory files to delay or fail a
 * chosen step, so the result can be read from the disk beneath it.
 */
using System.Diagnostics;

namespace Plumtide.Tests;

public sealed class PreferenceStoreTests
{
    const string Latest = "preferences.txt";
    const string Previous = "preferences.previous.txt";

    readonly MemoryFiles disk = new();

    [Fact]
    public void Values_survive_a_restart_on_disk_and_a_second_instance_is_refused_meanwhile()
    {
        // Quotes, a line break, a percent sign and characters beyond ASCII, used as key and as
        // value, would upset a file of plain lines unless they are escaped.
        const string Awkward = "Zoë says \"end 1\"\r\n100% 🦄";
        var folder = Directory.CreateTempSubdirectory("plumtide-");
        // The store is not disposed here. Leaving this block has to save it and free the folder,
        // or the next StoreFolder would be refused.
        using (new Headless())
        {
            var store = PreferenceStore.Open(folder.FullName);
            store.SetInt("int", int.MinValue);
            store.SetFloat("float", 0.1f);
            store.SetString(Awkward, Awkward);
            store.SetString("", "");

            var refusal = Assert.Throws<StorageException>(() => new StoreFolder(folder.FullName));
            Assert.Equal($"The game is already running on the data folder {folder.FullName}.", refusal.Message);
            // The open store's lock is a file, so a folder cannot be opened at its path.
            var notAFolder = Path.Combine(folder.FullName, "lock");
            Assert.StartsWith("Cannot write", Assert.Throws<StorageException>(() => new StoreFolder(notAFolder)).Message);
        }

        using (var store = new PreferenceStore(new StoreFolder(folder.FullName)))
        {
            Assert.Equal((int.MinValue, 0.1f, Awkward), (store.GetInt("int"), store.GetFloat("float"), store.GetString(Awkward)));
            Assert.Equal("", store.GetString("", "missing"));
        }
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Left to itself the store may take up to 31 frames to begin writing; a save request or the
    /// loss of focus must start it within one.
    /// </summary>
    [Theory]
    [InlineData("time passes", 31)]
    [InlineData("a save is asked for", 1)]
    [InlineData("focus is lost", 1)]
    public void Frames_go_on_while_a_change_is_written(string occasion, int frames)
    {
        using var writing = new ManualResetEventSlim();
        using var slowDisk = new ManualResetEventSlim();
        using var game = new Headless();
        // The writer reports that it has begun and then hangs before it touches the disk. Were it
        // on the thread of the frames, Step would hang too, and the file would exist by the time
        // its absence is checked.
        var store = PreferenceStore.Open(new FaultyFiles(disk) { BeforeStep = () => { writing.Set(); slowDisk.Wait(10_000); } });

        store.SetInt("coins", 1);
        if (occasion == "a save is asked for")
            store.Save();
        game.Engine.HasFocus.Value = occasion != "focus is lost";
        // This change comes after the request or the loss of focus, and must still be on the disk
        // after the final Flush.
        store.SetInt("items", 1);
        game.Step(frames);

        Assert.True(writing.Wait(10_000));
        game.Run(2);
        Assert.False(disk.Exists(Latest));
        // Flush waits for the write, so the disk has to be released first.
        slowDisk.Set();
        store.Flush();
        Assert.Equal((1, 1), Restart());
    }

    /// <summary>
    /// The number picks which write, sync or rename fails. Counting starts at 1, so 0 matches no
    /// step and the last case fails through the full disk alone.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(0, true)]
    public void A_save_that_fails_at_any_step_leaves_the_old_state_and_succeeds_later(int failingStep, bool diskFull)
    {
        SaveGenerations(1, 2);
        var files = new FaultyFiles(disk) { FailingStep = failingStep, IsFull = diskFull };
        using var game = new Headless();
        var store = PreferenceStore.Open(files);

        store.SetInt("coins", 3);
        store.SetInt("items", 3);
        game.ExpectError("Could not save the preferences", store.Flush);
        Assert.Equal((2, 2), Restart());
        Assert.False(disk.Exists("preferences.tmp"));

        // Neither value is set again, so the failed change must have stayed pending for this Flush
        // to save it. The step counter is already past the failing step.
        files.IsFull = false;
        store.Flush();
        Assert.Equal((3, 3), Restart());
    }

    [Fact]
    public void However_the_file_is_cut_short_or_garbled_it_is_set_aside_and_the_previous_one_fills_the_gaps()
    {
        SaveGenerations(1, 2);
        var (whole, previous) = (disk.Read(Latest), disk.Read(Previous));
        var endOfFirstEntry = Array.IndexOf(whole, (byte)'\n');

        for (var at = 0; at < whole.Length - 1; at++)
        {
            var garbled = whole.ToArray();
            garbled[at] ^= 0x01;
            foreach (var damaged in (byte[][])[whole[..at], garbled])
            {
                var files = new MemoryFiles();
                files.Write(Latest, damaged);
                files.Write(Previous, previous);

                var (coins, items) = Restart(files);
                Assert.Equal(damaged, files.Read("preferences.damaged-1.txt"));
                // Coins are in the first line and items after it; 2 is the latest value, 1 the
                // previous, and 0 would mean that neither file was used. With the first line
                // ending at byte 20, damage at byte 25 must leave coins at 2, while items may fall
                // back to 1.
                Assert.InRange(coins, at > endOfFirstEntry ? 2 : 1, 2);
                // Garbling inside the first line leaves the second whole, but a cut there removes
                // it. The arrays are compared by reference, which tells the two kinds of damage
                // apart.
                Assert.InRange(items, at < endOfFirstEntry && damaged == garbled ? 2 : 1, 2);
            }
        }
    }

    // What the data folder held in place of the latest file, made by a command given the file's path.
    [Theory]
    [InlineData("a named pipe", "it is not a plain file", "mkfifo")]
    [InlineData("a link to a device that never ends", "it holds more than 16 MB", "ln -s /dev/zero")]
    [InlineData("a file of 17 MB", "it holds more than 16 MB", "truncate -s 17M")]
    [InlineData("a folder", null, "mkdir")]
    public void Only_a_plain_file_of_a_sane_size_is_read_and_anything_else_is_set_aside_in_one_line(
        string what, string? reason, string command)
    {
        var folder = Directory.CreateTempSubdirectory("plumtide-");
        var (latest, previous) = (Path.Combine(folder.FullName, Latest), Path.Combine(folder.FullName, Previous));
        using (var store = new PreferenceStore(new StoreFolder(folder.FullName)))
            store.SetInt("coins", 3);
        // The good save becomes the previous file, which frees the latest file's path for the
        // command.
        File.Move(latest, previous);
        // The path goes to sh as an argument and is read as $0, so spaces in it need no quoting of
        // their own.
        using (var make = Process.Start("sh", ["-c", $"{command} \"$0\"", latest]))
            make.WaitForExit();

        using var game = new Headless();
        // No reason marks the folder, the one case where the store refuses to start instead of
        // setting the thing aside.
        if (reason is null)
        {
            var refusal = Assert.Throws<StorageException>(() => new PreferenceStore(new StoreFolder(folder.FullName)));
            Assert.Equal($"{latest} is a folder, where the game keeps a file. Move it out of the data folder, and start again.",
                refusal.Message);
        }
        else
        {
            using (var store = new PreferenceStore(new StoreFolder(folder.FullName)))
                Assert.True(store.GetInt("coins") == 3, $"The previous file was not used in place of {what}.");
            var warning = Assert.Single(game.Logged, entry => entry.Type == LogType.Warning);
            Assert.Equal($"Could not read all of {Latest} ({reason}). It is kept as preferences.damaged-1.txt.", warning.Message);
        }
        folder.Delete(recursive: true);
    }

    [Fact]
    public void With_both_files_unreadable_the_store_starts_empty_and_overwrites_nothing_that_it_set_aside()
    {
        // The single bytes trace where each file goes: 1 and 2 are set aside by the first Restart,
        // latest before previous, and 3 by the store that SaveGenerations opens next.
        disk.Write(Latest, [1]);
        disk.Write(Previous, [2]);
        Assert.Equal((0, 0), Restart());
        disk.Write(Latest, [3]);
        SaveGenerations(1, 2);

        Assert.Equal((2, 2), Restart());
        Assert.Equal([1, 2, 3], Enumerable.Range(1, 3).SelectMany(n => disk.Read($"preferences.damaged-{n}.txt")));
    }

    /// <summary>
    /// Disposing each store saves it and moves the former latest file to previous, so (1, 2) ends
    /// with 2 in the latest and 1 in the previous.
    /// </summary>
    void SaveGenerations(params int[] generations)
    {
        foreach (var generation in generations)
        {
            using var store = new PreferenceStore(disk);
            store.SetInt("coins", generation);
            store.SetInt("items", generation);
        }
    }

    // The store is dropped without a save, as by a crash.
    (int Coins, int Items) Restart(MemoryFiles? files = null)
    {
        var store = new PreferenceStore(files ?? disk);
        return (store.GetInt("coins"), store.GetInt("items"));
    }

    sealed class FaultyFiles(IStoreFiles files) : IStoreFiles
    {
        int steps;

        public Action? BeforeStep { get; init; }
        public int FailingStep { get; init; }
        public bool IsFull { get; set; }

        public bool Exists(string name) => files.Exists(name);
        public byte[] Read(string name) => files.Read(name);
        public void Delete(string name) => files.Delete(name);
        public void Sync(string name) => Step();
        public void Dispose() { }

        public void Write(string name, byte[] bytes)
        {
            Step();
            // A full disk keeps the first half of the bytes before the error, so a partial file is
            // left for the store to clean up.
            files.Write(name, IsFull ? bytes[..(bytes.Length / 2)] : bytes);
            if (IsFull)
                throw new IOException("No space left on device", 28);
        }

        public void Rename(string name, string newName)
        {
            Step();
            files.Rename(name, newName);
        }

        void Step()
        {
            BeforeStep?.Invoke();
            // Only one step fails, because the count moves on and a later try passes.
            if (++steps == FailingStep)
                throw new IOException("Input/output error");
        }
    }
}
