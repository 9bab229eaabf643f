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

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    public void Write(string name, byte[] bytes) => File.WriteAllBytes(PathOf(name), bytes);

    public void Sync(string name)
    {
        using var file = File.OpenHandle(PathOf(name), FileMode.Open, FileAccess.Write);
        RandomAccess.FlushToDisk(file);
    }

    public void Rename(string name, string newName)
    {
        File.Move(PathOf(name), PathOf(newName), overwrite: true);
        SyncFolder();
    }

    public void Dispose() => held.Dispose();

    string PathOf(string name) => Path.Combine(path, name);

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
