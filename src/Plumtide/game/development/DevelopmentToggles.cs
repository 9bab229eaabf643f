/*
 * Ties toggles in the testers' menu to stored settings. The base class shows the setting at
 * activation and then writes back what Writes emits, while each subclass says where its setting
 * lives and may narrow Writes to real changes.
 */
using Vantolo.App.Localization;
using Vantolo.Ludra.Storage;

namespace Vantolo.Plumtide.Development;

/// <summary>Shows a stored switch on a toggle, and stores each change.</summary>
public abstract class SettingToggle : ReactiveBaseComponent
{
    public required Toggle Toggle { get; init; }

    protected abstract bool Setting { get; set; }

    /// <summary>What is stored: the value at activation and every change, unless a toggle wants only the changes.</summary>
    protected virtual Observable<bool> Writes => Toggle.Values;

    protected override Task OnActivate()
    {
        // Must come before the subscription: Values also emits the value at activation, so a
        // toggle not yet set would overwrite what is stored.
        Toggle.IsOn = Setting;
        Writes.Subscribe(isOn => Setting = isOn).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}

public sealed class UnlockAllLevelsToggle : SettingToggle
{
    protected override bool Setting
    {
        get => DevelopmentSettings.AllLevelsUnlocked;
        set => DevelopmentSettings.AllLevelsUnlocked = value;
    }

    /// <summary>
    /// Showing the toggle stores nothing here; only a change does.
    /// </summary>
    protected override Observable<bool> Writes => Toggle.Changed;
}

public sealed class EnableFastTaskResolvingToggle : SettingToggle
{
    protected override bool Setting
    {
        get => DevelopmentSettings.IsFastTaskResolvingEnabled;
        set => DevelopmentSettings.IsFastTaskResolvingEnabled = value;
    }
}

public sealed class LocalizationTestingEnabledToggle : SettingToggle
{
    protected override bool Setting
    {
        get => LocalizationTestingSettings.LocalizationTestingEnabled;
        set => LocalizationTestingSettings.LocalizationTestingEnabled = value;
    }
}

public sealed class SetMaxFrameRateToggle : SettingToggle
{
    protected override bool Setting
    {
        get => DevelopmentSettings.IsMaxFrameRateEnabled;
        // The assignment yields the value just given, so one expression stores it and applies it.
        // As Writes is left at Values, the frame rate is also applied when the toggle activates.
        set => SetTargetFramerate.Apply(DevelopmentSettings.IsMaxFrameRateEnabled = value);
    }
}

public sealed class ShowAnswerButtonToggle : SettingToggle
{
    public const string SettingKey = "show_answer_button";

    /// <summary>
    /// Only the exact text "True", which SwitchValue writes for true, reads as on; a missing or
    /// different value reads as off.
    /// </summary>
    public static bool IsOn => Prefs.GetEncryptedString(SettingKey, bool.FalseString) == bool.TrueString;

    protected override bool Setting { get => IsOn; set => SwitchValue(value); }

    protected override Observable<bool> Writes => Toggle.Changed;

    public static void SwitchValue(bool isOn) => Prefs.SetEncryptedString(SettingKey, isOn.ToString());
}
