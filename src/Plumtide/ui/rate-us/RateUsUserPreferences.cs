/*
 * Wraps the stored preferences in typed properties, each reading and writing its own key directly,
 * with no cached copy here. RateUsRequestsManager uses the number and date to pace its schedule,
 * and CustomRateUsDialog uses the rated flag.
 */
using Vantolo.Ludra.Storage;

namespace Vantolo.Plumtide.Rating;

/// <summary>What is remembered of the requests to rate the game.</summary>
public static class RateUsUserPreferences
{
    /// <summary>
    /// Values are stored under these names, so renaming a key loses sight of what was saved under
    /// it.
    /// </summary>
    const string WasRatedKey = "RateUs.WasRated";
    const string LastRequestNumberKey = "RateUs.LastRequestNumber";
    const string LastRequestDateKey = "RateUs.LastRequestDate";
    const string DialogTypeKey = "RateUs.DialogType";
    const string ContextKey = "RateUs.Context";

    public static bool WasRated
    {
        get => Prefs.GetFlag(WasRatedKey);
        set => Prefs.SetFlag(WasRatedKey, value);
    }

    /// <summary>
    /// The manager asks for this number plus one: after 2 comes request 3, and after 6 the schedule
    /// has no match, so requests stop.
    /// </summary>
    public static int LastRequestNumber
    {
        get => Prefs.GetEncryptedInt(LastRequestNumberKey);
        set => Prefs.SetEncryptedInt(LastRequestNumberKey, value);
    }

    public static DateTime LastRequestDate
    {
        get => Prefs.GetDate(LastRequestDateKey);
        set => Prefs.SetDate(LastRequestDateKey, value);
    }

    public static RateUsDialogType DialogType
    {
        get => Prefs.GetEnum(DialogTypeKey, RateUsDialogType.Native);
        set => Prefs.SetEnum(DialogTypeKey, value);
    }

    public static string Context
    {
        get => Prefs.GetString(ContextKey);
        set => Prefs.SetString(ContextKey, value);
    }

    /// <summary>Forgets all but the number of the last request, so that the next one is due at once.</summary>
    public static void ResetState()
    {
        foreach (var key in (string[])[LastRequestDateKey, DialogTypeKey, ContextKey, WasRatedKey])
            Prefs.Remove(key);
    }
}
