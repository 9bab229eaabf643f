/*
 * Reads and writes the install record in preferences, each value under its own key and with a
 * default for when nothing is stored, and works out the kind of device from the screen.
 * IsFirstAppRun is held in memory instead, and starts as false.
 */
using Vantolo.Ludra.Storage;

namespace Vantolo.Plumtide;

public enum DeviceScreenType { Phone, Tablet }

public static partial class GameSettings
{
    /// <summary>Facts about this installation and this device.</summary>
    public static class App
    {
        public const string PreferenceKey = "App.IsNewInstall";
        public const string InstallAppVersionCodeSettingKey = "App.InstallVersionCode";
        public const string InstallAppVersionDate = "App.InstallDate";

        static readonly PerRun<bool> isFirstAppRun = new(() => false);

        public static bool IsNewInstall
        {
            // True when nothing is stored, so an installation counts as new until false is
            // written.
            get => Prefs.GetFlag(PreferenceKey, true);
            set => Prefs.SetFlag(PreferenceKey, value);
        }

        public static BuildVersion InstallAppVersion
        {
            get => BuildVersion.FromVersionCode(
                Prefs.GetEncryptedInt(InstallAppVersionCodeSettingKey, 1_000_000, isSound: code => code >= 0));
            set => Prefs.SetEncryptedInt(InstallAppVersionCodeSettingKey, value.VersionCode);
        }

        public static DateTime InstallDate
        {
            get => Prefs.GetDate(InstallAppVersionDate, DateTime.MinValue);
            set => Prefs.SetDate(InstallAppVersionDate, value);
        }

        /// <summary>True throughout the run that wrote the install record.</summary>
        public static bool IsFirstAppRun
        {
            get => isFirstAppRun.Value;
            set => isFirstAppRun.Value = value;
        }

        /// <summary>
        /// 2048 by 1536 at 264 dpi is 2560 / 264 = 9.7 inches and 1.33 to 1, so a tablet; 1920 by
        /// 1080 is 1.78 to 1, so a phone at any size.
        /// </summary>
        public static DeviceScreenType DeviceScreenType => ScreenTypeOf(Screen.Width, Screen.Height, Screen.Dpi);

        /// <summary>A tablet measures over 6.5 inches across and is squarer than 16:9.</summary>
        internal static DeviceScreenType ScreenTypeOf(float width, float height, float dpi) =>
            float.Hypot(width, height) / dpi > 6.5f && Math.Max(width, height) / Math.Min(width, height) < 1.77f
                ? DeviceScreenType.Tablet
                : DeviceScreenType.Phone;
    }
}
