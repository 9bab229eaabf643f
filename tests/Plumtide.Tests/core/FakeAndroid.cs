/*
 * Plays both Android and its window in one object, so settings made through GetWindow can be read
 * straight back; UI-thread actions run at once on the caller's thread.
 */
namespace Plumtide.Tests.Core;

sealed class FakeAndroid : IAndroid, IAndroidWindow
{
    public int SdkLevel { get; init; } = 34;
    public Func<string?> Setting { get; init; } = () => null;
    public int LayoutInDisplayCutoutMode { get; set; }
    public int SystemUiVisibility { get; set; }
    public bool FullScreen { get; set; }
    public FullScreenMode FullScreenMode { get; set; }

    public string? GetSystemSetting(string name) => Setting();

    public IAndroidWindow GetWindow() => this;

    public void RunOnUiThread(Action action) => action();
}
