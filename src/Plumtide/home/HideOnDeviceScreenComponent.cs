namespace Vantolo.Plumtide;

/// <summary>Hides its node on one kind of screen.</summary>
public sealed class HideOnDeviceScreenComponent : BaseComponent
{
    public required DeviceScreenType HideOnScreenType { get; init; }

    protected override Task OnActivate()
    {
        Node.Active = HideOnScreenType != GameSettings.App.DeviceScreenType;
        return Task.CompletedTask;
    }
}
