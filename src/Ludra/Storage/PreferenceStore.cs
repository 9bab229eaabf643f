using System.Diagnostics.CodeAnalysis;

namespace Ludra;

/// <summary>
/// Integers, floats and texts that outlive the run. Saves start between frames and are written by another thread,
/// so the changes of one frame reach the disk together or not at all, and no frame waits for them.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    const float SaveDelay = 0.5f;
    const float RetryDelay = 5;

    static readonly PerRun<PreferenceStore> current = new(() => Open(new MemoryFiles()));

    readonly Dictionary<string, object> entries = [];
    readonly Dictionary<string, object> earlier = [];
    readonly IStoreFiles files;
    readonly StoreFile file;
    Task<Exception?>? writing;
    bool changed;
    bool failing;
    float secondsUntilSave;

    /// <summary>Loads the store from <paramref name="files"/>, which it owns from now on.</summary>
    /// <exception cref="StorageException">A damaged file could not be moved to safety, or a folder stands in the place of one.</exception>
    public PreferenceStore(IStoreFiles files)
    {
        this.files = files;
        file = new StoreFile(files);
        try
        {
            changed = file.Load(entries, earlier);
        }
        catch
        {
            files.Dispose();
            throw;
        }
    }

    /// <summary>The store of this run: the one that was opened, or else one that is kept in memory.</summary>
    public static PreferenceStore Current => current.Value;

    public IReadOnlyCollection<string> Keys => entries.Keys;

    /// <summary>Makes the store in a data folder this run's. Call it before anything reads a preference.</summary>
    /// <exception cref="StorageException">The folder cannot be written, or another instance holds it.</exception>
    public static PreferenceStore Open(string folder) => Open(new StoreFolder(folder));

    /// <inheritdoc cref="Open(string)"/>
    public static PreferenceStore Open(IStoreFiles files)
    {
        var (store, engine) = (new PreferenceStore(files), Engine.Current);
        engine.Schedule(FramePhase.EndOfFrame, () => store.Update(Time.UnscaledDelta));
        engine.HasFocus.Where(focused => !focused).Subscribe(_ => store.Save());
        engine.IsSuspended.Where(suspended => suspended).Subscribe(_ => store.Flush());
        return current.Value = store;
    }

    public bool Has(string key) => entries.ContainsKey(key);

    /// <summary>Like the other reads, gives the fallback when the entry is missing or of another kind.</summary>
    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    /// <summary>The entry as it is stored: an <see cref="int"/>, a <see cref="float"/> or a <see cref="string"/>.</summary>
    public bool TryGetValue(string key, [NotNullWhen(true)] out object? value) => entries.TryGetValue(key, out value);

    /// <summary>
    /// The entry as the previous file held it when the store was loaded: what stands in for an entry that its reader finds damaged.
    /// </summary>
    public bool TryGetEarlier(string key, [NotNullWhen(true)] out object? value) => earlier.TryGetValue(key, out value);

    /// <summary>Stores a value of any of the three kinds, as <see cref="TryGetValue"/> gave it.</summary>
    public void SetValue(string key, object value)
    {
        if (value is not (int or float or string))
            throw new ArgumentException($"The store keeps no {value.GetType().Name}.", nameof(value));
        Set(key, value);
    }

    /// <summary>Gives an entry another key, keeping its kind and value.</summary>
    public void Move(string key, string newKey)
    {
        if (!entries.Remove(key, out var value))
            return;
        entries[newKey] = value;
        MarkChanged();
    }

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void Remove(string key)
    {
        if (entries.Remove(key))
            MarkChanged();
    }

    public void Clear()
    {
        entries.Clear();
        earlier.Clear();
        MarkChanged();
    }

    /// <summary>Saves at the end of this frame instead of half a second later.</summary>
    public void Save() => secondsUntilSave = 0;

    /// <summary>Starts a save when one is due. The run's store is updated at the end of each frame.</summary>
    public void Update(float unscaledDelta)
    {
        if (writing is { IsCompleted: true })
            FinishWriting();
        secondsUntilSave -= unscaledDelta;
        if (changed && writing is null && secondsUntilSave <= 0)
            StartWriting();
    }

    /// <summary>Saves now and waits for the disk: for the moments after which no frame may follow.</summary>
    public void Flush()
    {
        FinishWriting();
        if (!changed)
            return;
        StartWriting();
        FinishWriting();
    }

    public void Dispose()
    {
        Flush();
        files.Dispose();
    }

    T Get<T>(string key, T fallback) => entries.GetValueOrDefault(key) is T value ? value : fallback;

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.Equals(entries.GetValueOrDefault(key)))
            return;
        entries[key] = value;
        MarkChanged();
    }

    // Counted from the first change, so that a stream of changes cannot put the save off for ever.
    void MarkChanged()
    {
        if (!changed)
            secondsUntilSave = SaveDelay;
        changed = true;
    }

    void StartWriting()
    {
        var snapshot = entries.ToArray();
        changed = false;
        writing = Task.Run(() =>
        {
            try
            {
                file.Save(snapshot);
                return null;
            }
            catch (Exception error) when (StoreFile.IsDiskError(error))
            {
                return error;
            }
        });
    }

    void FinishWriting()
    {
        if (writing is not { } write)
            return;
        writing = null;
        var error = write.GetAwaiter().GetResult();
        if (error is not null)
        {
            if (!failing)
                Log.Error($"Could not save the preferences: {error.Message}");
            (changed, secondsUntilSave) = (true, RetryDelay);
        }
        failing = error is not null;
    }
}
