namespace Vantolo.Plumtide.Rating;

/// <summary>Marks a scene as a good moment to ask for a rating.</summary>
public sealed class RateUsCallOnStart : ReactiveBaseComponent
{
    protected override Task OnActivate() => RateUsRequestsManager.Instance?.RequestRateUs() ?? Task.CompletedTask;
}
