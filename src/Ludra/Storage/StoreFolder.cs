using System.Runtime.InteropServices;

namespace Ludra;

/// <summary>A folder on disk, locked against other instances until it is disposed or the process ends.</summary>
public sealed class StoreFolder : IStoreFiles
{
    readonly string path;
    readonly FileStream held;

    /// <exception cref="StorageException">The folder cannot be written, or another instance holds it.</exception>
    public StoreFolder(string path)
    {
        this.path = path;
        try
        {
            Directory.CreateDirectory(path);
            held = new FileStream(PathOf("lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (IsSharingViolation(error))
        {
            throw new StorageException($"The game is already running on the data folder {path}.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StorageException($"Cannot write to the data folder {path}: {error.Message}", error);
        }
    }

    /// <summary>The most that a store's file may hold. A first day's save holds 4 KB.</summary>
    public const int Limit = 16 << 20;

    /// <summary>Whether anything has the name: a file, a folder, a pipe.</summary>
    public bool Exists(string name) => Path.Exists(PathOf(name));

    /// <exception cref="StorageException">It is a folder, so that no save could take its place.</exception>
    /// <exception cref="IOException">It is not a plain file, holds more than <see cref="Limit"/>, or cannot be read.</exception>
    public byte[] Read(string name)
    {
        if (Directory.Exists(PathOf(name)))
            throw new StorageException(
                $"{PathOf(name)} is a folder, where the game keeps a file. Move it out of the data folder, and start again.");
        return PlainFile.Read(PathOf(name), Limit);
    }

    public void Write(string name, byte[] bytes) => Say("write", name, () => File.WriteAllBytes(PathOf(name), bytes));

    public void Sync(string name) => Say("sync", name, () =>
    {
        using var file = File.OpenHandle(PathOf(name), FileMode.Open, FileAccess.Write);
        RandomAccess.FlushToDisk(file);
    });

    public void Rename(string name, string newName)
    {
        Say("replace", newName, () => File.Move(PathOf(name), PathOf(newName), overwrite: true));
        SyncFolder();
    }

    public void Delete(string name) => File.Delete(PathOf(name));

    public void Dispose() => held.Dispose();

    string PathOf(string name) => Path.Combine(path, name);

    // The system's words alone name no file, and .NET's name the temporary one without saying what was being done.
    void Say(string doing, string name, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"cannot {doing} {PathOf(name)}: {error.Reason()}", error);
        }
    }

    // A rename survives a power cut only once the folder is synced, and .NET cannot open a folder. Windows leaves it to its journal.
    void SyncFolder()
    {
        if (OperatingSystem.IsWindows())
            return;
        var folder = open(path, 0);
        if (folder < 0)
            throw new IOException($"Cannot open the data folder to sync it: error {Marshal.GetLastPInvokeError()}.");
        var synced = fsync(folder) == 0;
        var error = Marshal.GetLastPInvokeError();
        close(folder);
        if (!synced)
            throw new IOException($"Cannot sync the data folder: error {error}.");
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int descriptor);

    [DllImport("libc")]
    static extern int close(int descriptor);

    // .NET has no type for it: ERROR_SHARING_VIOLATION on Windows, EWOULDBLOCK elsewhere.
    static bool IsSharingViolation(IOException error) =>
        error.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);
}
