namespace Vantolo.Ludra.Core;

/// <summary>A small file that is read and replaced whole.</summary>
public interface ITextFile
{
    /// <summary>Null when there is no such file.</summary>
    string? Read();

    /// <summary>A reader sees the old text or the new one, never a part.</summary>
    /// <exception cref="IOException">It could not be written: the message is one line that names the file.</exception>
    void Write(string text);
}
