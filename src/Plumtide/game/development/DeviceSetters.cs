namespace Vantolo.Plumtide.Development;

/// <summary>Runs the game as fast as the display refreshes.</summary>
public sealed class SetMaxFramerate : Component
{
    protected override void OnStart() => SetTargetFramerate.Apply(max: true);
}

/// <summary>Applies the stored frame-rate switch.</summary>
public sealed class SetTargetFramerate : Component
{
    /// <summary>A display that does not tell its rate gets the default one.</summary>
    public static void Apply(bool max) =>
        Screen.TargetFrameRate = max && Screen.RefreshRate >= 1 ? (int)Screen.RefreshRate : Screen.DefaultFrameRate;

    protected override void OnStart() => Apply(DevelopmentSettings.IsMaxFrameRateEnabled);
}

public sealed class MultiTouchSupportSetter : Component
{
    public bool IsEnabled { get; init; }

    protected override void OnStart() => Input.MultiTouchEnabled = IsEnabled;
}

public sealed class QuitApplicationByBackButton : Component
{
    protected override void OnUpdate()
    {
        if (Input.KeyWentDown(Key.Escape))
            Engine.Current.Quit();
    }
}
