using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Ludra;

/// <summary>
/// Reads a file that anyone may have put in place: only a plain file, and only up to a size, so that a named pipe
/// cannot hang the game and a device or a huge file cannot take all its memory.
/// </summary>
public static class PlainFile
{
    /// <exception cref="FileNotFoundException">There is nothing of that name.</exception>
    /// <exception cref="RefusedFileException">It is a folder or not a plain file, or it holds more than <paramref name="limit"/> bytes.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[] Read(string path, int limit)
    {
        using var stream = OpenPlain(path);

        // A device may say that it is empty and never end, so its length is no guide.
        using var bytes = new MemoryStream();
        var buffer = new byte[64 * 1024];
        for (int read; (read = stream.Read(buffer)) > 0;)
        {
            if (bytes.Length + read > limit)
                throw new RefusedFileException($"it holds more than {SizeOf(limit)}");
            bytes.Write(buffer, 0, read);
        }
        return bytes.ToArray();
    }

    /// <summary>Throws as <see cref="Read"/> does unless a plain file has the name: for a file about to be written to.</summary>
    /// <remarks>Opening a named pipe to write to it would wait for a reader as long.</remarks>
    public static void Check(string path) => OpenPlain(path).Dispose();

    static FileStream OpenPlain(string path)
    {
        if (Directory.Exists(path))
            throw new RefusedFileException("it is a folder");
        var stream = new FileStream(Open(path), FileAccess.Read, bufferSize: 0);
        if (stream.CanSeek)
            return stream;
        stream.Dispose();
        throw new RefusedFileException("it is not a plain file");
    }

    static string SizeOf(int bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes >> 10} KB";

    // Opening a named pipe waits for someone to write to it, unless it is asked not to; a plain file does not notice.
    static SafeFileHandle Open(string path)
    {
        if (OperatingSystem.IsWindows())
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var descriptor = open(path, OperatingSystem.IsLinux() ? 0x800 : 0x4);
        if (descriptor >= 0)
            return new SafeFileHandle(descriptor, ownsHandle: true);
        var error = Marshal.GetLastPInvokeError();
        var message = $"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'";
        throw error switch
        {
            2 => new FileNotFoundException(message, path),
            13 => new UnauthorizedAccessException(message),
            _ => new IOException(message),
        };
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}

/// <summary>A file that was not read because of what it is. The message says why, as a clause: "it is a folder".</summary>
public sealed class RefusedFileException(string reason) : IOException(reason);
