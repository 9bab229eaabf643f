/*
 * Maps names to byte arrays, so a store with no data folder goes through the same save steps as
 * one on disk.
 */
using System.Collections.Concurrent;

namespace Ludra;

/// <summary>A folder in memory, for runs that should leave nothing behind.</summary>
public sealed class MemoryFiles : IStoreFiles
{
    readonly ConcurrentDictionary<string, byte[]> files = [];

    public bool Exists(string name) => files.ContainsKey(name);

    /// <summary>
    /// The exception is an IOException, so StoreFile.IsDiskError accepts it.
    /// </summary>
    public byte[] Read(string name) => files.TryGetValue(name, out var bytes) ? bytes : throw new FileNotFoundException(name);

    public void Write(string name, byte[] bytes) => files[name] = bytes;

    public void Sync(string name) { }

    public void Rename(string name, string newName)
    {
        // A missing name throws here, before either entry changes.
        files[newName] = Read(name);
        files.TryRemove(name, out _);
    }

    public void Delete(string name) => files.TryRemove(name, out _);

    public void Dispose() { }
}
