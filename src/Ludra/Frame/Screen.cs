namespace Ludra;

/// <summary>The logical screen, in pixels from its bottom left corner.</summary>
public static class Screen
{
    /// <summary>The <see cref="TargetFrameRate"/> that leaves the choice to the window's owner.</summary>
    public const int DefaultFrameRate = -1;

    static readonly PerRun<bool> keepAwake = new();
    static readonly PerRun<int> targetFrameRate = new(() => DefaultFrameRate), vSyncCount = new(() => 1);
    static readonly PerRun<double> refreshRate = new();

    /// <summary>The frames a second to aim for.</summary>
    public static int TargetFrameRate { get => targetFrameRate.Value; set => targetFrameRate.Value = value; }

    /// <summary>How many refreshes of the display a frame waits for.</summary>
    public static int VSyncCount { get => vSyncCount.Value; set => vSyncCount.Value = value; }

    /// <summary>The display's, in hertz, or 0 when it is not known. The window's owner sets this.</summary>
    public static double RefreshRate { get => refreshRate.Value; set => refreshRate.Value = value; }

    /// <summary>Asks the window's owner not to let the display sleep.</summary>
    public static bool KeepAwake { get => keepAwake.Value; set => keepAwake.Value = value; }

    public static Vec2 Size => Engine.Current.Options.ScreenSize;
    public static float Width => Size.X;
    public static float Height => Size.Y;
    public static float Dpi => Engine.Current.Options.Dpi;

    /// <summary>All of the screen. A window has no notch, so this is the safe area too.</summary>
    public static Rect Rect => new(0, 0, Width, Height);
}
