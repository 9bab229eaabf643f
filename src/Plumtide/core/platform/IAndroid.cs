namespace Vantolo.Ludra.Core;

/// <summary>The native Android calls that the game makes.</summary>
public interface IAndroid
{
    int SdkLevel { get; }

    /// <summary>A value of the system settings table, or null.</summary>
    string? GetSystemSetting(string name);

    /// <summary>The window of the running activity.</summary>
    IAndroidWindow GetWindow();

    void RunOnUiThread(Action action);
}

/// <summary>An activity's window. Its cutout mode and its flags may be set on the UI thread only.</summary>
public interface IAndroidWindow
{
    int LayoutInDisplayCutoutMode { get; set; }

    int SystemUiVisibility { get; set; }

    bool FullScreen { get; set; }

    FullScreenMode FullScreenMode { get; set; }
}

public enum FullScreenMode { Windowed, FullScreenWindow }
