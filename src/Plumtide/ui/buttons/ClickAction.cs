namespace Oskary.App.UI.Buttons;

/// <summary>Acts on every click of a button for as long as it is active.</summary>
public abstract class ClickAction : ReactiveBaseComponent
{
    public required Button Button { get; init; }

    protected abstract void OnClick();

    protected override Task OnActivate()
    {
        Button.Clicked.Subscribe(_ => OnClick()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
