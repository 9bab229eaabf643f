using System.Text;

namespace Plumtide.Desktop;

/// <summary>A file that is replaced by renaming a finished copy over it.</summary>
sealed class AtomicTextFile(string path) : ITextFile
{
    /// <summary>The most that is read: these files hold a line or two.</summary>
    const int Limit = 1 << 20;

    /// <summary>A pipe, a folder or a huge file in its place counts as no file, with a warning.</summary>
    public string? Read()
    {
        var text = Read(out var refusal);
        if (refusal is not null)
            Log.Warning(refusal);
        return text;
    }

    /// <summary>For other threads than the engine's, which may not log.</summary>
    public string? Read(out string? refusal)
    {
        refusal = null;
        if (!Path.Exists(path))
            return null;
        try
        {
            return Encoding.UTF8.GetString(PlainFile.Read(path, Limit)).TrimStart('\uFEFF');
        }
        catch (RefusedFileException refused)
        {
            refusal = $"{path} is not read: {refused.Message}.";
            return null;
        }
    }

    /// <exception cref="IOException">It could not be written; the message says which file, and why.</exception>
    public void Write(string text)
    {
        // Named after the process, because another app may be writing the same file.
        var copy = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = File.Create(copy))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(copy, path, overwrite: true);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            try
            {
                File.Delete(copy);
            }
            catch (Exception again) when (IsDiskError(again)) { }
            throw new IOException($"Cannot write {path}: {error.Reason()}.", error);
        }
    }

    static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;
}
