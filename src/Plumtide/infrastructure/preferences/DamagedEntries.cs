using System.Security.Cryptography;
using System.Text.Json;
using Vantolo.Ludra.Core.Diagnostics;

namespace Vantolo.Ludra.Storage;

/// <summary>Moves entries that cannot be read out of the way, so that one of them does not fail every later start.</summary>
static class DamagedEntries
{
    public static bool IsDamage(Exception error) =>
        error is FormatException or OverflowException or ArgumentException or CryptographicException or JsonException;

    public static void SetAside(string key, string storeKey, Exception error)
    {
        var store = PreferenceStore.Current;
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"Damaged.{n}.{storeKey}").First(name => !store.Has(name));
        store.SetString(aside, store.GetString(storeKey));
        store.Remove(storeKey);

        // Only the kind of error: its message may quote the entry, and that may be the child's name.
        var message = $"The saved entry '{key}' is damaged ({error.GetType().Name}). It is kept as '{aside}'.";
        if (GameHost.Instance?.GetService(typeof(IDiagnosticsService)) is IDiagnosticsService diagnostics)
            diagnostics.Report(new InvalidDataException(message));
        else
            Log.Warning(message);
    }
}
