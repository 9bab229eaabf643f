/*
 * Keeps the number format in a reactive property that starts from the stored setting. Its
 * subscribers write the format back to the preferences and switch the digits of labels, so a
 * change made through the property reaches both.
 */
using Vantolo.Ludra.Storage;

namespace Vantolo.Plumtide;

public enum GameNumbersFormat { Normal, EastArabic }

/// <summary>The digits that the game writes numbers with, and the direction of its language.</summary>
public sealed class GameLocalizationState
{
    public const string NumbersFormatSettingKeyName = "App.Localization.NumbersFormat";

    public GameLocalizationState()
    {
        NumbersFormat = new(NumbersFormatInSettings);
        Log.Info($"Loaded setting: {NumbersFormat.Value}");
        NumbersFormat.Subscribe(format => NumbersFormatInSettings = format);
        // A new subscriber is handed the current value, so the labels take the loaded format at
        // once.
        NumbersFormat.Subscribe(format => Label.EastArabicDigits = format == GameNumbersFormat.EastArabic);
        Locales.SelectedChanged += locale =>
        {
            // Choosing Arabic leaves the format as it is.
            if (locale.Code != "ar")
                NumbersFormat.Value = GameNumbersFormat.Normal;
        };
    }

    public ReactiveProperty<GameNumbersFormat> NumbersFormat { get; }

    public GameNumbersFormat NumbersFormatInSettings
    {
        get => Prefs.GetEnum(NumbersFormatSettingKeyName, GameNumbersFormat.Normal);
        set => Prefs.SetEnum(NumbersFormatSettingKeyName, value);
    }

    public bool IsRTLLanguage => Locales.Selected.Code is "ar" or "he";
}
