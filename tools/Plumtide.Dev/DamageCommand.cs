/*
 * Plays the game in this process until a folder holds a real save, then tries each case on its own
 * copy of that folder. Cases describes the damage, Try applies it, starts the game and compares
 * the stored entries before and after, and Run prints the results and gives the exit code. Cases
 * that set Start use a check of their own instead, in Refusal or FullDisk. Games and stores are
 * reached through static members such as Game.Instance, so the code disposes one before it opens
 * the next.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Plumtide.Desktop;
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide;

namespace Plumtide.Dev;

/// <summary>
/// Makes a real save, then damages a copy of it in each of the ways that a data folder has been found damaged, starts the game
/// on it and checks what the game keeps: every value that the damage did not touch, what the previous file held in place of
/// what it did touch, and the damaged value or file itself, set aside.
/// </summary>
sealed class DamageCommand : ICommand
{
    const string Latest = "preferences.txt", Previous = "preferences.previous.txt", Aside = "preferences.damaged-1.txt";
    const string Skipped = "skipped: ";

    public string Usage => "damage";
    public string Summary => "Damages a copy of a real save in each way that a data folder has been found damaged, and checks what the game keeps.";

    public int Run(Arguments arguments)
    {
        arguments.Rest();
        var work = Directory.CreateTempSubdirectory("plumtide-damage-");
        try
        {
            var save = Directory.CreateDirectory(Path.Combine(work.FullName, "save")).FullName;
            using (var game = new GameDriver(new() { Age = null, DataFolder = save }))
            {
                MainRoad.WalkToFirstWin(game);
                // As the section's coin level pays, and a parent then turns the music off: the previous file holds the purse too.
                Game.Instance.Player.CollectLevelCoins(GameDriver.SectionOf(MainRoad.Section));
                // Running here lets the coins be saved by themselves. The music setting then
                // causes a second save, which moves the file with the coins to
                // preferences.previous.txt, where the whole-file cases look for them.
                game.Run(1);
                Game.Instance.Audio.AudioManager.MusicOnOffState.Value = false;
                game.Run(1);
            }
            // ToList drives the lazy chain, so a case is tried before the next one is built. Its
            // name also names its folder, so names must differ, as Copy does not overwrite. A
            // slash only nests: "preferences.txt a link to /dev/zero" gives
            // preferences.txt-a-link-to-/dev/zero, which Copy creates.
            var results = Cases().Select(damage => Try(damage, save, Path.Combine(work.FullName, damage.Name.Replace(' ', '-'))))
                .ToList();
            foreach (var result in results)
                Console.WriteLine(result);
            var (lost, faults) = (results.Sum(result => result.Lost), results.Count(result => result.Fault is not null));
            Console.WriteLine($"{results.Count(result => !result.Skipped)} cases tried, values lost: {lost}, faults: {faults}" +
                $"{(results.Any(result => result.Skipped) ? $", skipped: {results.Count(result => result.Skipped)}" : "")}.");
            return lost == 0 && faults == 0 ? 0 : 1;
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>Kind of damage; <see cref="Damage.Entry"/> names the entry that it touches, if it touches only one.</summary>
    sealed record Damage(string Name, Action<string> Apply, string? Entry = null)
    {
        /// <summary>Checks what is peculiar to the case, in the folder after the game has started on it, and gives a fault.</summary>
        public Func<string, GameDriver?, string?> Check { get; init; } = (_, _) => null;

        /// <summary>Starts the game some other way, and gives a fault, or else what it said.</summary>
        public Func<string, (string? Fault, string Said)>? Start { get; init; }

        /// <summary>Reads the damaged entry as the game does, and says what the game has.</summary>
        public Func<string> Reads { get; init; } = () => "";
    }

    sealed record Result(string Case, int Lost, string? Fault, string Kept, bool Skipped = false)
    {
        public override string ToString() => Skipped ? $"{Case}: skipped, {Fault}"
            : $"{Case}: {Kept}; {Lost} values lost{(Fault is null ? "" : $"; FAULT: {Fault}")}";
    }

    static IEnumerable<Damage> Cases()
    {
        // Try compares entries as the store keeps them, so the cases need the keys in encrypted
        // form. The Headless is disposed before the first yield, so that it is not still open when
        // Try starts a game.
        string name, player, progress, version;
        using (new Headless())
        {
            (name, player) = (PreferenceCipher.EncryptKey(GameState.ChildNamePreferencesKeyName), PreferenceCipher.EncryptKey(PlayerState.State.Key));
            (progress, version) = (PreferenceCipher.EncryptKey(MainRoad.Section),
                PreferenceCipher.EncryptKey(GameSettings.App.InstallAppVersionCodeSettingKey));
        }
        yield return new("the child's name holding an integer", folder => EditLatest(folder,
            () => Prefs.SetEncryptedInt(GameState.ChildNamePreferencesKeyName, 1_000_000)), name)
        {
            Reads = () => $"the name '{Game.Instance.State.SelectedChildName}'",
        };
        // This entry is stored under its plain key, so PreferenceKey names it without encryption.
        yield return new("App.IsNewInstall holding a float NaN", folder => EditLatest(folder,
            () => PreferenceStore.Current.SetFloat(GameSettings.App.PreferenceKey, float.NaN)), GameSettings.App.PreferenceKey)
        {
            // The copy brings the log of the save's own first start along, so one event is that
            // start's, and a second would mean that the game took itself for newly installed.
            Check = (folder, _) => Count(folder, "ApplicationInstalled") == 1 ? null : "the install was reported again",
            Reads = () => $"a new install: {GameSettings.App.IsNewInstall}, installed {GameSettings.App.InstallDate:u}",
        };
        yield return new("the player's record holding another record's", folder => EditLatest(folder,
            () => Prefs.SetEncryptedString(PlayerState.State.Key, Prefs.GetEncryptedString(MainRoad.Section))), player)
        {
            Reads = Coins,
        };
        yield return new("the player's record with -50 coins", folder => EditLatest(folder, () =>
        {
            // Only this number changes and the rest of the record stays valid, so it is the range
            // that the game has to check.
            var record = JsonNode.Parse(Prefs.GetEncryptedString(PlayerState.State.Key))!;
            record["Coins"] = -50;
            Prefs.SetEncryptedString(PlayerState.State.Key, record.ToJsonString());
        }), player)
        {
            Reads = Coins,
        };
        yield return new("App.InstallVersionCode holding -1", folder => EditLatest(folder,
            () => Prefs.SetEncryptedInt(GameSettings.App.InstallAppVersionCodeSettingKey, -1)), version)
        {
            Reads = () => $"installed at {GameSettings.App.InstallAppVersion}",
        };
        // Each would count levels never won, or keep the section's sticker out of reach for ever.
        yield return Progress("a section's record with level 999 won", progress, record => record["CompletedLevels"]!.AsArray().Add("999"));
        // Needs level 1 to be in the list already, which WalkToFirstWin sees to; the added "1" is
        // then the second.
        yield return Progress("a section's record with level 1 won twice", progress, record => record["CompletedLevels"]!.AsArray().Add("1"));
        yield return Progress("a section's record with levels 1 to 30 won", progress,
            record => record["CompletedLevels"] = new JsonArray([.. Enumerable.Range(1, 30).Select(level => JsonValue.Create($"{level}"))]));
        yield return Progress("a section's record with a failure in level abc", progress,
            record => record["ErrorsInLevels"]!.AsArray().Add("abc"));
        // Opening a pipe to read waits until somebody writes to it, so a game that opened this one
        // like a plain file would hang at its start.
        yield return new("preferences.txt a named pipe", folder => Shell("mkfifo", Replaced(folder)))
        {
            Check = (folder, _) => Shell("test -p", Path.Combine(folder, Aside)) ? null : "the pipe was not set aside",
        };
        // Reading /dev/zero never comes to an end. The check looks at LinkTarget, so the link
        // itself must have been moved, not something read through it.
        yield return new("preferences.txt a link to /dev/zero", folder => File.CreateSymbolicLink(Replaced(folder), "/dev/zero"))
        {
            Check = (folder, _) => new FileInfo(Path.Combine(folder, Aside)).LinkTarget == "/dev/zero" ? null : "the link was not set aside",
        };
        var big = (long)StoreFolder.Limit + 1;
        yield return new("preferences.txt of 16 MB and a byte", folder => Resize(Replaced(folder), big))
        {
            Check = (folder, _) => new FileInfo(Path.Combine(folder, Aside)).Length == big ? null : "the file was not set aside whole",
        };
        // 3L << 29 is 3 × 536,870,912 = 1,610,612,736 bytes. The settings are refused before there
        // is a game to inspect, so Start runs the real program and reads its exit code and error
        // line.
        yield return new("a settings file of 1.5 GB", folder => Resize(Path.Combine(folder, "settings.json"), 3L << 29))
        {
            Start = folder => Refusal(Program(folder, "--settings", Path.Combine(folder, "settings.json")),
                $"Cannot use the settings in {Path.Combine(folder, "settings.json")}: it holds more than 1 MB.", lost: null),
        };
        yield return new("preferences.txt a folder", folder => Directory.CreateDirectory(Replaced(folder)))
        {
            Start = folder => Refusal(Program(folder), $"{Path.Combine(folder, Latest)} is a folder, where the game keeps a file. " +
                "Move it out of the data folder, and start again.", lost: File.Exists(Path.Combine(folder, Previous)) ? null : "the previous file went"),
        };
        // There is nothing to apply. Try has copied the save into the folder by now, but the disk
        // that FullDisk mounts there hides it, so the game finds the folder fresh.
        yield return new("a full disk on a fresh data folder", _ => { }) { Start = FullDisk };
    }

    static string Coins() => $"{Game.Instance.Player.Coins.CurrentValue} coins";

    /// <summary>
    /// Builds a case that edits the section's record as JSON and writes it back encrypted. The edit
    /// runs inside EditLatest, so Prefs works on the store in memory there, not on that of a
    /// running game.
    /// </summary>
    static Damage Progress(string name, string entry, Action<JsonNode> edit) => new(name, folder => EditLatest(folder, () =>
    {
        var record = JsonNode.Parse(Prefs.GetEncryptedString(MainRoad.Section))!;
        edit(record);
        Prefs.SetEncryptedString(MainRoad.Section, record.ToJsonString());
    }), entry)
    {
        Reads = () => GameDriver.SectionOf(MainRoad.Section) is var section
            ? $"{section.NumberOfCompletedTasks} of {section.NumberOfTasks} levels won" : "",
    };

    static Result Try(Damage damage, string save, string folder)
    {
        Copy(save, folder);
        var before = Entries(folder, Latest);
        var previous = Entries(folder, Previous);
        damage.Apply(folder);
        // The damaged value as stored, read before the game starts and moves it, to compare with
        // what is set aside. Without an Entry the file must not be read here: the pipe would block
        // and /dev/zero would not end.
        var stored = damage.Entry is { } key ? Entries(folder, Latest).GetValueOrDefault(key) : null;

        if (damage.Start is { } start)
        {
            var (outcome, said) = start(folder);
            return outcome?.StartsWith(Skipped) == true
                ? new(damage.Name, 0, outcome[Skipped.Length..], "", Skipped: true)
                : new(damage.Name, 0, outcome, $"said \"{said}\"");
        }

        string? fault, reads;
        List<LogEntry> warnings;
        using (var game = new GameDriver(new() { Age = null, DataFolder = folder }))
        {
            game.Run(2);
            // Reads and Check ask the live game, so they run before it is disposed; the warnings
            // are copied into a list for use afterwards.
            reads = damage.Reads();
            warnings = [.. game.Logged.Where(entry => entry.Type == LogType.Warning)];
            fault = damage.Check(folder, game);
        }

        // What the damage touched comes from the previous file; all else is as the save had it.
        var expected = damage.Entry is { } entry
            ? new Dictionary<string, object>(before.Where(pair => pair.Key != entry)
                .Concat(previous.Where(pair => pair.Key == entry)))
            : previous;
        var after = Entries(folder, Latest);
        // With A, B and C saved, B damaged, and an older A and B in the previous file, the new A
        // and C and the older B are expected. If the previous file has no B, nothing is expected
        // for it. Equals compares the type too, so an integer 1 in place of the text "1" counts as
        // lost; entries that are new are not looked at.
        var lost = expected.Count(pair => !after.TryGetValue(pair.Key, out var value) || !value.Equals(pair.Value));

        var keptAs = damage.Entry is { } damaged ? $"Damaged.1.{damaged}" : Aside;
        // The damaged value must have been kept exactly. Equals takes two NaN floats as equal,
        // where == would not, so the NaN case can pass. A fault that Check found earlier stays, as
        // only the first is reported.
        if (damage.Entry is not null && !(after.TryGetValue(keptAs, out var aside) && aside.Equals(stored)))
            (lost, fault) = (lost + 1, fault ?? $"the damaged value is not kept as {keptAs}");
        if (warnings.Count(warning => warning.Message.Contains(keptAs)) != 1)
            fault ??= $"not one warning with '{keptAs}', but: {string.Join(" | ", warnings.Select(warning => warning.Message))}";

        var kept = damage.Entry is { } which && previous.ContainsKey(which) ? "the previous save's value used"
            : damage.Entry is null ? "the previous save used" : "started afresh";
        return new(damage.Name, lost, fault, $"set aside as {keptAs}, {kept}{(reads is "" ? "" : $": {reads}")}");
    }

    // Rewrites the latest file as the store writes it, so that every line is whole, and leaves the previous file as it was.
    static void EditLatest(string folder, Action edit)
    {
        var path = Path.Combine(folder, Latest);
        // Only the latest file goes in and only it is copied back, so whatever else the store
        // writes in memory does not reach the folder.
        var files = new MemoryFiles();
        files.Write(Latest, File.ReadAllBytes(path));
        using (new Headless())
        {
            // Opened with Open and not with the constructor, because the edits reach the store
            // through Prefs and PreferenceStore.Current. It is disposed at the closing brace,
            // ahead of the read below, which relies on the edit being written by then.
            using var store = PreferenceStore.Open(files);
            edit();
        }
        File.WriteAllBytes(path, files.Read(Latest));
    }

    /// <summary>
    /// Clears the way for what is to stand in the file's place: mkfifo and CreateSymbolicLink fail
    /// on a path that is taken.
    /// </summary>
    static string Replaced(string folder)
    {
        var path = Path.Combine(folder, Latest);
        File.Delete(path);
        return path;
    }

    static void Resize(string path, long length)
    {
        // SetLength extends the file with zeros without writing them out, so where the file system
        // allows holes even 1.5 GB takes hardly any space.
        using var file = File.Open(path, FileMode.OpenOrCreate);
        file.SetLength(length);
    }

    static Dictionary<string, object> Entries(string folder, string name)
    {
        var files = new MemoryFiles();
        // Whichever file is asked for goes in under the latest file's name, since that is the one
        // that the store loads. A missing file gives no entries. Working in memory keeps the store
        // from changing the folder under test.
        if (File.Exists(Path.Combine(folder, name)))
            files.Write(Latest, File.ReadAllBytes(Path.Combine(folder, name)));
        using var store = new PreferenceStore(files);
        return store.Keys.ToDictionary(key => key, key => store.TryGetValue(key, out var value) ? value : "");
    }

    static int Count(string folder, string analyticsEvent) =>
        File.ReadLines(Path.Combine(folder, "logs", "analytics.log")).Count(line => line.Contains($"] {analyticsEvent}:"));

    static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories).Where(file => !file.EndsWith("lock")))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    static ProcessStartInfo Program(string folder, params string[] options)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopGame).Assembly.Location, "--data", folder, .. options])
        {
            RedirectStandardError = true,
        };
        // Everything here is refused before a window is needed.
        start.Environment["DISPLAY"] = start.Environment["WAYLAND_DISPLAY"] = "";
        return start;
    }

    // The program must end at once, not zero, with the one line expected, and change nothing in the folder.
    static (string?, string) Refusal(ProcessStartInfo start, string line, string? lost)
    {
        var folder = start.ArgumentList[start.ArgumentList.IndexOf("--data") + 1];
        // GetFiles leaves out folders, so in the case where preferences.txt is a folder only the
        // files beside it are compared.
        var before = Directory.GetFiles(folder, "preferences*").ToDictionary(file => file, File.ReadAllBytes);
        using var game = Process.Start(start)!;
        var said = game.StandardError.ReadToEnd().Trim();
        if (!game.WaitForExit(30_000))
            return ("the game did not end", said);
        return (game.ExitCode == 0 ? "the game went on"
            : said != line ? "not the line expected"
            : before.Any(pair => !File.ReadAllBytes(pair.Key).SequenceEqual(pair.Value)) ? "a preferences file changed"
            : lost, said);
    }

    // A small disk of its own, filled before the first start: the game plays on, says once what it could not write and where,
    // and leaves no temporary file.
    static (string?, string) FullDisk(string folder)
    {
        Directory.CreateDirectory(folder);
        if (!Shell("mount -t tmpfs -o size=64k tmpfs", folder))
            return (Skipped + "mounting a small disk needs root", "");
        try
        {
            // Asks for 1,048,576 bytes on a disk of 65,536, so head fails once the disk is full.
            // That is the aim, and the result is ignored.
            Shell("head -c 1M /dev/zero >", Path.Combine(folder, "filler"));
            using var game = new GameDriver(new() { Age = null, DataFolder = folder, Boots = false });
            game.ExpectError("Could not save the preferences", () =>
            {
                game.Launch();
                game.WaitForFirstScreen();
                game.Run(2);
            });
            var said = string.Join(" | ", game.Logged.Where(entry => entry.Type is LogType.Warning or LogType.Error).Select(entry => entry.Message));
            var left = Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories);
            return (left.Length > 0 ? $"left behind: {string.Join(", ", left)}"
                : !said.Contains($"cannot write {Path.Combine(folder, "preferences.tmp")}: No space left on device") ? "the store did not say where"
                : said.Contains("Exception") ? "a bare type name"
                : null, said);
        }
        finally
        {
            // The game is disposed on leaving the try block, before this runs; with its files
            // still open the disk could not be unmounted, nor could Run delete the work folder.
            Shell("umount", folder);
        }
    }

    static bool Shell(string command, string path)
    {
        // The path is passed as $0 and quoted by the shell, so spaces or quotes in it need no
        // escaping: Shell("test -p", path) runs test -p "$0". It comes last, so the command must
        // be written to take it there, as with the > before the filler.
        using var shell = Process.Start(new ProcessStartInfo("sh", ["-c", $"{command} \"$0\"", path]) { RedirectStandardError = true })!;
        shell.StandardError.ReadToEnd();
        shell.WaitForExit();
        return shell.ExitCode == 0;
    }
}
