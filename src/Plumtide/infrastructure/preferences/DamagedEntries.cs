using System.Security.Cryptography;
using System.Text.Json;
using Vantolo.Ludra.Core.Diagnostics;

namespace Vantolo.Ludra.Storage;

/// <summary>Moves entries that cannot be read out of the way, so that one of them does not fail every later start.</summary>
static class DamagedEntries
{
    public static bool IsDamage(Exception error) =>
        error is FormatException or OverflowException or ArgumentException or CryptographicException or JsonException;

    /// <summary>
    /// Sets the entry under <paramref name="storeKey"/> aside, kind and all, and puts back what the previous file held
    /// under it, if that reads through <paramref name="reread"/>. Tells whether it did, and what was read.
    /// </summary>
    public static (bool Recovered, T Value) Recover<T>(string key, string storeKey, Exception error, Func<T> reread)
    {
        var store = PreferenceStore.Current;
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"Damaged.{n}.{storeKey}").First(name => !store.Has(name));
        store.TryGetValue(storeKey, out var damaged);
        store.Move(storeKey, aside);

        (bool, T) recovered = (false, default!);
        if (store.TryGetEarlier(storeKey, out var earlier) && !earlier.Equals(damaged))
        {
            store.SetValue(storeKey, earlier);
            try
            {
                recovered = (true, reread());
            }
            catch (Exception again) when (IsDamage(again))
            {
                store.Remove(storeKey);
            }
        }

        // Only the kind of error: its message may quote the entry, and that may be the child's name.
        var message = $"The saved entry '{key}' is damaged ({error.GetType().Name}). It is kept as '{aside}', and "
            + (recovered.Item1 ? "the value saved before it is used." : "it starts afresh.");
        Log.Warning(message);
        if (GameHost.Instance?.GetService(typeof(IDiagnosticsService)) is IDiagnosticsService diagnostics)
            diagnostics.Report(new InvalidDataException(message));
        return recovered;
    }
}
