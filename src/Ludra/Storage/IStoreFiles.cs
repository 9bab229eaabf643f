namespace Ludra;

/// <summary>The folder of a <see cref="PreferenceStore"/>, one operation for each step at which a save can fail.</summary>
public interface IStoreFiles : IDisposable
{
    bool Exists(string name);

    byte[] Read(string name);

    void Write(string name, byte[] bytes);

    /// <summary>Returns once the file's bytes would survive a power cut.</summary>
    void Sync(string name);

    /// <summary>Renames in one step, over any file of the new name.</summary>
    void Rename(string name, string newName);

    /// <summary>Removes the file, if there is one.</summary>
    void Delete(string name);
}
