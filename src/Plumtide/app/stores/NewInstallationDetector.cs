using Vantolo.Ludra.Core.Analytics;
using Vantolo.Ludra.Core.ApplicationGroup;

namespace Vantolo.Plumtide;

/// <summary>On the first start after an installation, reports it and writes the install record.</summary>
public static class NewInstallationDetector
{
    /// <summary>Never fails.</summary>
    public static void CheckAndUpdateState(AppGroup appGroup)
    {
        try
        {
            var buildInfo = GameHost.Instance.BuildInfo;
            // A damaged flag reads as new: the date tells that the install was recorded, and it is never overwritten.
            if (!GameSettings.App.IsNewInstall || GameSettings.App.InstallDate != DateTime.MinValue)
                return;
            GameHost.Instance.Analytics().ApplicationInstalled(IsGooglePlayTestLab(buildInfo), appGroup);
            GameSettings.App.IsNewInstall = false;
            GameSettings.App.IsFirstAppRun = true;
            GameSettings.App.InstallAppVersion = buildInfo.Version;
            GameSettings.App.InstallDate = Time.UtcNow;
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>Whether this device is one of the store's own test devices. A device that cannot say is not.</summary>
    public static bool IsGooglePlayTestLab(BuildInfo buildInfo)
    {
        try
        {
            return buildInfo.Store == Store.GooglePlay
                && Platform.Current.Android?.GetSystemSetting("firebase.test.lab")?.ToLowerInvariant() == "true";
        }
        catch (Exception)
        {
            return false;
        }
    }
}
