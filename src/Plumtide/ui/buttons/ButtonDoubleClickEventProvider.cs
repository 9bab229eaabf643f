using Vantolo.Ludra.Core;

namespace Oskary.App.UI.Buttons;

/// <summary>Reports each burst of two or more clicks, once the burst is over.</summary>
public sealed class ButtonDoubleClickEventProvider : ReactiveBaseComponent
{
    /// <summary>The button on this node, when left out.</summary>
    public Button? TargetButton { get; init; }

    public float ThroatleIntervalInSeconds { get; init; } = 0.5f;

    public required Action DoubleClick { get; init; }

    protected override Task OnActivate()
    {
        var clicks = (TargetButton ?? Node.Require<Button>()).Clicked;
        clicks.Chunk(clicks.Debounce(TimeSpan.FromSeconds(ThroatleIntervalInSeconds)))
            .Where(burst => burst.Length > 1)
            .Subscribe(_ => DoubleClick())
            .AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
