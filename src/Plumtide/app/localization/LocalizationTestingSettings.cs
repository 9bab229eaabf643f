using Vantolo.Ludra.Storage;

namespace Vantolo.App.Localization;

/// <summary>The development switch that shows the objects meant for those who test translations.</summary>
public static class LocalizationTestingSettings
{
    const string Key = "special_purpose_promo_code.localization_testing.activated";

    public static bool LocalizationTestingEnabled
    {
        get => Prefs.GetFlag(Key, false);
        set => Prefs.SetFlag(Key, value);
    }
}
