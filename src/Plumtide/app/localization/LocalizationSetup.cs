namespace Vantolo.App.Localization;

/// <summary>Starts the engine's localization with the game's locales.</summary>
public static class LocalizationSetup
{
    // Australian and Irish English have no texts: they are listed so that such a device is known, and gets British English.
    public static IReadOnlyList<Locale> Available { get; } =
    [
        .. LocaleExtensions.RuntimeEnabledLocalesSet.Select(identifier => new Locale(identifier)),
        new(LocaleIdentifiers.AustralianEnglish),
        new(LocaleIdentifiers.IrelandEnglish),
    ];

    /// <summary>Needs the host, whose store has a say in the language.</summary>
    public static void Initialize() => Locales.Initialize(Available, new DeviceLanguageLocaleSelector());
}
