/*
 * Panels that edit the player's coins and the frame rate settings, or show the remote settings and
 * the install id. The editing ones fill their fields with the current values at activation, and a
 * click parses the text and writes the numbers back. The others only fill a label.
 */
using System.Globalization;
using Oskary.App.UI.Buttons;
using Vantolo.Plumtide.RemoteSettings;

namespace Vantolo.Plumtide.Development;

/// <summary>Whole numbers to type, and a button that applies them. Text that is not a number is ignored.</summary>
public abstract class NumberPanel : ClickAction
{
    protected static void Show(TextField input, int number) => input.Text = number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Null stands for text that is not a whole number within int: "60" gives 60, while "1.5" and
    /// "99999999999" give null.
    /// </summary>
    protected static int? Read(TextField input) =>
        int.TryParse(input.Text, CultureInfo.InvariantCulture, out var number) ? number : null;
}

public sealed class SetPlayerCoinsPanel : NumberPanel
{
    public required TextField Input { get; init; }

    protected override Task OnActivate()
    {
        Show(Input, Game.Instance.Player.Coins.CurrentValue);
        return base.OnActivate();
    }

    protected override void OnClick()
    {
        if (Read(Input) is { } coins)
            Game.Instance.Player.SetCoins(coins);
    }
}

public sealed class FrameRatePanel : NumberPanel
{
    public required TextField FrameRateInput { get; init; }
    public required TextField VSyncCountInput { get; init; }

    protected override Task OnActivate()
    {
        Show(FrameRateInput, Screen.TargetFrameRate);
        Show(VSyncCountInput, Screen.VSyncCount);
        return base.OnActivate();
    }

    protected override void OnClick()
    {
        // Each field falls back to its own current value, so "abc" beside "1" leaves the frame
        // rate and still sets VSyncCount to 1.
        Screen.TargetFrameRate = Read(FrameRateInput) ?? Screen.TargetFrameRate;
        Screen.VSyncCount = Read(VSyncCountInput) ?? Screen.VSyncCount;
    }
}

public sealed class RemoteConfigDevMenuPage : Component
{
    public required Label Content { get; init; }

    protected override void OnStart() =>
        Content.Text = RemoteConfigRegistry.Instance.DumpAllSettings(Game.Instance.RemoteConfig.Environment);
}

public sealed class OxlowInstallIdLabel : BaseComponent
{
    /// <summary>
    /// Unless the initializer sets it, it is found on the component's own node at the first read
    /// and then kept.
    /// </summary>
    public Label Label { get => field ??= Node.Require<Label>(); init; }

    protected override async Task OnActivate() => Label.Text = $"{await Platform.Current.CrashReporting.GetInstallId()}";
}
