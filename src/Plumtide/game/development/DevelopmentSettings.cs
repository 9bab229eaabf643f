using Vantolo.Ludra.Storage;

namespace Vantolo.Plumtide;

/// <summary>The testers' switches. In a production build they read as off, whatever is stored.</summary>
public static class DevelopmentSettings
{
    public const string AllLevelsUnlockedSettingsKey = "development.all_levels_unlocked";
    public const string IsFastTaskResolvingEnabledSettingKey = "development.is_fast_task_resolving_enabled";
    public const string IsMaxFrameRateEnabledSettingKey = "development.set_max_framerate";

    public static bool AllLevelsUnlocked
    {
        get => IsOn(AllLevelsUnlockedSettingsKey);
        set => Prefs.SetFlag(AllLevelsUnlockedSettingsKey, value);
    }

    /// <summary>A tap on a level completes it without playing it.</summary>
    public static bool IsFastTaskResolvingEnabled
    {
        get => IsOn(IsFastTaskResolvingEnabledSettingKey);
        set => Prefs.SetFlag(IsFastTaskResolvingEnabledSettingKey, value);
    }

    public static bool IsMaxFrameRateEnabled
    {
        get => IsOn(IsMaxFrameRateEnabledSettingKey);
        set => Prefs.SetFlag(IsMaxFrameRateEnabledSettingKey, value);
    }

    public static bool IsAvailable => GameHost.Instance.BuildInfo.ReleaseType.SupportDevelopmentMode();

    static bool IsOn(string key) => IsAvailable && Prefs.GetFlag(key, false);
}
