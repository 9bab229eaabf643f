using System.Text;

namespace Plumtide.Desktop;

/// <summary>A file that is replaced by renaming a finished copy over it.</summary>
sealed class AtomicTextFile(string path) : ITextFile
{
    public string? Read() => File.Exists(path) ? File.ReadAllText(path) : null;

    public void Write(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Named after the process, because another app may be writing the same file.
        var copy = $"{path}.{Environment.ProcessId}.tmp";
        using (var stream = File.Create(copy))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }
        File.Move(copy, path, overwrite: true);
    }
}
