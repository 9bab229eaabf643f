namespace Ludra;

/// <summary>The logical screen, in pixels from its bottom left corner.</summary>
public static class Screen
{
    static readonly PerRun<bool> keepAwake = new();

    /// <summary>Asks the window's owner not to let the display sleep.</summary>
    public static bool KeepAwake { get => keepAwake.Value; set => keepAwake.Value = value; }

    public static Vec2 Size => Engine.Current.Options.ScreenSize;
    public static float Width => Size.X;
    public static float Height => Size.Y;
    public static float Dpi => Engine.Current.Options.Dpi;

    /// <summary>All of the screen. A window has no notch, so this is the safe area too.</summary>
    public static Rect Rect => new(0, 0, Width, Height);
}
