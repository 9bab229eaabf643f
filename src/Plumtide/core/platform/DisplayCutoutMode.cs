/*
 * Lets the game draw into the display cutout and hides the system bars on Android.
 * EnsureRenderingBehindNotch is the entry point: it stops when there is no Android platform or the
 * SDK level is below 28. Otherwise it treats the active scene at once, then subscribes so that
 * each later scene load sets the window again. OnSceneLoaded does the work for one scene.
 */
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Ludra.Core.Diagnostics;

namespace Vantolo.Ludra.Core;

/// <summary>Draws behind an Android phone's notch and hides the system bars, again after each scene load.</summary>
public sealed class DisplayCutoutMode
{
    const int ShortEdges = 1;
    const int FirstSdkWithCutouts = 28;
    const int HideNavigation = 2, Fullscreen = 4, LayoutStable = 256, LayoutHideNavigation = 512, LayoutFullscreen = 1024;
    const int ImmersiveSticky = 4096;
    /// <summary>
    /// The bits are distinct, so the OR equals their sum: 4096 + 1024 + 512 + 256 + 4 + 2 = 5894.
    /// </summary>
    const int SystemUiFlags =
        ImmersiveSticky | LayoutFullscreen | LayoutHideNavigation | LayoutStable | Fullscreen | HideNavigation;

    readonly IDiagnosticsService diagnosticsService;

    public DisplayCutoutMode(IAnalyticsService analyticsService, IDiagnosticsService diagnosticsService)
    {
        ArgumentNullException.ThrowIfNull(analyticsService);
        ArgumentNullException.ThrowIfNull(diagnosticsService);
        this.diagnosticsService = diagnosticsService;
    }

    public void EnsureRenderingBehindNotch()
    {
        if (Platform.Current.Android is not { } android)
        {
            Log.Info("[DisplayCutoutMode]: not supported by runtime platform. Do nothing.");
            return;
        }
        if (android.SdkLevel < FirstSdkWithCutouts)
        {
            Log.Info($"[DisplayCutoutMode]: not supported android '{android.SdkLevel}' sdk version.");
            return;
        }
        // The active scene has its own call because the subscription below only serves loads that
        // come after it.
        OnSceneLoaded(android, Scenes.Active);
        Log.Info("[DisplayCutoutMode]: Subscribing to scene loaded event.");
        Scenes.Loaded.Subscribe(scene => OnSceneLoaded(android, scene));
    }

    void OnSceneLoaded(IAndroid android, Scene scene)
    {
        try
        {
            var window = android.GetWindow();
            Log.Info($"[DisplayCutoutMode.OnSceneLoaded]: scene: {scene.Name}, cutout mode: {window.LayoutInDisplayCutoutMode}, "
                + $"flags: {window.SystemUiVisibility:b},"
                + $"fullScreen: {window.FullScreen}, fullScreenMode: {window.FullScreenMode}");
            window.FullScreen = true;
            window.FullScreenMode = FullScreenMode.FullScreenWindow;
            // The cutout mode and the flags may be set on the UI thread only, so both are handed
            // over to it.
            android.RunOnUiThread(() =>
            {
                window.LayoutInDisplayCutoutMode = ShortEdges;
                window.SystemUiVisibility = SystemUiFlags;
            });
        }
        catch (Exception error)
        {
            diagnosticsService.Report(error);
        }
    }
}
