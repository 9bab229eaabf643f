/*
 * Runs this same program a second time as a saver, kills it after a random pause and inspects the
 * folder that it leaves. The --here option selects the saver's side, SaveForEver, which reports
 * each finished save as a line on standard output; KillOnce reads those lines to learn which
 * generation must still be there. The kills share one folder, so each saver goes on from the state
 * that the last kill left. Report sums up the kills and gives the exit code.
 */
using System.Diagnostics;

namespace Plumtide.Dev;

/// <summary>
/// Kills a process that does nothing but save, again and again, and checks after each kill that the store holds one
/// whole state, no older than the last save that was reported done.
/// </summary>
sealed class KillCommand : ICommand
{
    const string Here = "--here";
    const int Entries = 400;
    const string Generation = "generation";

    public string Usage => "kill [--runs 100] [--seed N]";
    public string Summary => "Kills a saving process with SIGKILL at random moments, and checks the preference store after each kill.";

    public int Run(Arguments arguments)
    {
        if (arguments.Option(Here) is { } folder)
            return SaveForEver(folder);

        var runs = arguments.Number("--runs") ?? 100;
        var random = new Random(arguments.Number("--seed") ?? Environment.TickCount);
        arguments.Rest();
        var data = Directory.CreateTempSubdirectory("plumtide-kill-");
        try
        {
            return Report([.. Enumerable.Range(1, runs).Select(_ => KillOnce(data.FullName, random))]);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    static Kill KillOnce(string folder, Random random)
    {
        using var saver = Process.Start(Workers.Self("kill", Here, folder))!;
        // Waits for the loaded line, so that the pause and the kill fall into the saving loop and
        // not into the start of the program.
        var started = saver.StandardOutput.ReadLine();
        if (started is null || !started.StartsWith("loaded"))
            throw new InvalidOperationException($"The saving process did not start: {saver.StandardError.ReadToEnd()}");

        Thread.Sleep(random.Next(5, 300));
        saver.Kill();
        // What it loaded counts as confirmed too: it was on the disk.
        var confirmed = saver.StandardOutput.ReadToEnd().Split('\n').Prepend(started)
            .Select(line => line.Split(' ') is [_, var number] ? int.Parse(number) : -1).Max();
        saver.WaitForExit();

        // Listed before the store is opened, since opening it may set files aside or tidy up what
        // the kill left.
        var found = Directory.GetFiles(folder).Select(Path.GetFileName).ToHashSet();
        var setAsideBefore = found.Count(name => name!.Contains("damaged"));
        using var store = new PreferenceStore(new StoreFolder(folder));
        var generation = store.GetInt(Generation);
        // An empty store counts as whole, but its generation must still reach the confirmed one,
        // so it is accepted only if no later save was confirmed.
        var whole = store.Keys.Count == 0 || (store.Keys.Count == Entries + 1 &&
            Enumerable.Range(0, Entries).All(entry => store.GetString(EntryKey(entry)) == EntryValue(entry, generation)));
        return new(
            confirmed,
            generation,
            whole && generation >= confirmed,
            InTheMiddle: found.Contains("preferences.tmp") || !found.Contains("preferences.txt"),
            SetAside: Directory.GetFiles(folder, "*damaged*").Length - setAsideBefore);
    }

    static int Report(Kill[] kills)
    {
        var bad = kills.Where(kill => !kill.Whole || kill.SetAside > 0).ToArray();
        Console.WriteLine($"{kills.Length} kills, {kills.Count(kill => kill.InTheMiddle)} of them caught a save half done " +
            $"(a temporary file left, or only the previous file).");
        Console.WriteLine($"{kills.Max(kill => kill.Found)} saves in all.");
        // Found is one above Confirmed when the kill comes after the save reached the disk and
        // before its line was printed.
        Console.WriteLine($"Found the last confirmed save: {kills.Count(kill => kill.Found == kill.Confirmed)}; " +
            $"the one after it: {kills.Count(kill => kill.Found == kill.Confirmed + 1)}.");
        Console.WriteLine($"Mixed or older states: {kills.Count(kill => !kill.Whole)}; files set aside: {kills.Sum(kill => kill.SetAside)}.");
        foreach (var kill in bad)
            Console.WriteLine($"  {kill}");
        return bad.Length == 0 ? 0 : 1;
    }

    // Every save changes every entry, so a file that mixed two saves would show it.
    static int SaveForEver(string folder)
    {
        using var game = new Headless();
        var store = PreferenceStore.Open(folder);
        var generation = store.GetInt(Generation);
        Console.WriteLine($"loaded {generation}");
        while (true)
        {
            generation++;
            for (var entry = 0; entry < Entries; entry++)
                store.SetString(EntryKey(entry), EntryValue(entry, generation));
            store.SetInt(Generation, generation);
            store.Save();
            game.Step();
            // The line below is printed only after Flush, as KillOnce takes a reported generation
            // to be on the disk.
            store.Flush();
            Console.WriteLine($"saved {generation}");
        }
    }

    static string EntryKey(int entry) => $"entry.{entry:D3}";

    /// <summary>
    /// The generation is in each value, so values of two saves cannot pass for one. The tail has 0
    /// to 96 letters: entry 98 in generation 7 gives 7:98:x.
    /// </summary>
    static string EntryValue(int entry, int generation) => $"{generation}:{entry}:{new string('x', entry % 97)}";

    sealed record Kill(int Confirmed, int Found, bool Whole, bool InTheMiddle, int SetAside);
}
