using System.Text;

namespace Plumtide.Desktop;

/// <summary>A log of at most two files: when the file is full it replaces the ".old" one beside it.</summary>
sealed class BoundedLog(string path, int maxBytes = 256 * 1024)
{
    bool warned;

    /// <summary>Never throws: a full disk must not end a child's level.</summary>
    public void Append(string entry)
    {
        var line = Encoding.UTF8.GetBytes($"[{Time.UtcNow.ToISOString()}] {entry}\n");
        var bytes = line.AsSpan(0, Math.Min(line.Length, maxBytes));
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
                file.Directory!.Create();
            else
            {
                // A pipe in its place would hold the game until somebody read from it.
                PlainFile.Check(path);
                if (file.Length + bytes.Length > maxBytes)
                    file.MoveTo(path + ".old", overwrite: true);
            }
            File.AppendAllBytes(path, bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (warned)
                return;
            // Before the warning, which may come back here.
            warned = true;
            Log.Warning($"Cannot write to {path}: {error.Reason()}");
        }
    }
}
