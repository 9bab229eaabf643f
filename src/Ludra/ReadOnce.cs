namespace Ludra;

/// <summary>
/// What is read from the content by its key, held weakly: it stays while anything holds it, and is read once even where two
/// threads ask for it at once, as a warm-up beside the boot may, so that neither gets a copy of its own.
/// </summary>
sealed class ReadOnce<T>(Func<string, T> read) where T : class
{
    readonly Dictionary<string, WeakReference<T>> held = [];

    // One lock for each key being read, so that reading one file does not hold up another.
    readonly Dictionary<string, object> reading = [];

    public T Get(string key)
    {
        object gate;
        lock (held)
        {
            if (Held(key) is { } found)
                return found;
            if (!reading.TryGetValue(key, out gate!))
                reading[key] = gate = new();
        }
        lock (gate)
        {
            lock (held)
            {
                if (Held(key) is { } found)
                    return found;
            }
            try
            {
                var value = read(key);
                lock (held)
                {
                    if (held.TryGetValue(key, out var weak))
                        weak.SetTarget(value);
                    else
                        held[key] = new(value);
                }
                return value;
            }
            finally
            {
                lock (held)
                {
                    if (reading.GetValueOrDefault(key) == gate)
                        reading.Remove(key);
                }
            }
        }
    }

    T? Held(string key) => held.TryGetValue(key, out var weak) && weak.TryGetTarget(out var value) ? value : null;
}
