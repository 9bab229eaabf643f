namespace Vantolo.Plumtide;

/// <summary>Opens one kind of outfit.</summary>
public sealed class WardrobePanelTab : ReactiveBaseComponent
{
    public required Toggle Toggle { get; init; }
    public required WardrobePanelTabContent TabContent { get; init; }
    public required WardrobePanelSFX Sfx { get; init; }
    public required WardrobePanelCategory Category { get; init; }
    public required WardrobePanelSelectedCategory SelectedCategory { get; init; }

    public void OnToggleStateChanged(bool value)
    {
        TabContent.Node.Active = value;
        if (!value)
            return;

        SelectedCategory.Value.SelectItem(null);
        // It may be left from an earlier visit, and the button would then buy something that is not shown as selected.
        Category.SelectItem(null);
        SelectedCategory.Value = Category;
    }

    protected override Task OnActivate()
    {
        Toggle.IsOn = SelectedCategory.Value == Category;
        Toggle.Values.Subscribe(OnToggleStateChanged).AddTo(Subscriptions);
        PointerTrigger.On(Toggle.Node).Down.Subscribe(_ => Sfx.PlayGenericClickSound()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
