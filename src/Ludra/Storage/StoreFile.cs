namespace Ludra;

/// <summary>Reads and replaces the store's file so that a crash at any moment leaves the old or the new state whole.</summary>
sealed class StoreFile(IStoreFiles files)
{
    const string Latest = "preferences.txt";
    const string Previous = "preferences.previous.txt";
    const string Temporary = "preferences.tmp";

    /// <summary>
    /// Fills <paramref name="entries"/>, and <paramref name="earlier"/> with what the previous file held, and tells whether
    /// the entries had to be pieced together and so want saving.
    /// </summary>
    /// <exception cref="StorageException">A damaged file could not be moved to safety, or a folder stands in the place of one.</exception>
    public bool Load(Dictionary<string, object> entries, Dictionary<string, object> earlier)
    {
        var whole = ReadOrSetAside(Latest, entries);

        // Kept even when the latest file is whole: an entry that only the game can tell is damaged may be sound in it.
        ReadOrSetAside(Previous, earlier);
        if (whole)
            return false;

        // What survives of the latest file is newer, so the previous one only fills the gaps.
        foreach (var (key, value) in earlier)
            entries.TryAdd(key, value);
        return entries.Count > 0;
    }

    public void Save(KeyValuePair<string, object>[] entries)
    {
        try
        {
            files.Write(Temporary, StoreFormat.Write(entries));
            files.Sync(Temporary);

            // A crash between the two renames leaves only the previous file, which is where a load looks next.
            if (files.Exists(Latest))
                files.Rename(Latest, Previous);
            files.Rename(Temporary, Latest);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            // No load reads it, and a full disk would keep what part of it was written.
            try
            {
                files.Delete(Temporary);
            }
            catch (Exception again) when (IsDiskError(again)) { }
            throw;
        }
    }

    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    bool ReadOrSetAside(string name, Dictionary<string, object> entries)
    {
        if (!files.Exists(name))
            return false;
        try
        {
            if (StoreFormat.Read(files.Read(name), entries))
                return true;
            SetAside(name, "it is damaged");
        }
        catch (Exception error) when (IsDiskError(error))
        {
            SetAside(name, error.Reason());
        }
        return false;
    }

    void SetAside(string name, string reason)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"preferences.damaged-{n}.txt").First(n => !files.Exists(n));
        try
        {
            files.Rename(name, aside);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            throw new StorageException($"Cannot read {name} in the data folder, nor set it aside: {error.Reason()}", error);
        }
        Log.Warning($"Could not read all of {name} ({reason}). It is kept as {aside}.");
    }
}
