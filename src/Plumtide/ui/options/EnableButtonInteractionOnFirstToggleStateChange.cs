namespace Vantolo.Plumtide.UI;

/// <summary>Unlocks a button at the first choice, and from then on keeps one of the toggles on.</summary>
public sealed class EnableButtonInteractionOnFirstToggleStateChange : ReactiveBaseComponent
{
    public required ToggleGroup ToggleGroup { get; init; }
    public required IReadOnlyList<Toggle> Toggles { get; init; }
    public required Button Button { get; init; }

    protected override Task OnActivate()
    {
        Toggles.Select(toggle => toggle.Changed).Merge()
            .Where(isOn => isOn)
            .Subscribe(_ => (ToggleGroup.AllowAllOff, Button.Interactable) = (false, true))
            .AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
