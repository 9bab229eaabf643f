namespace Vantolo.Plumtide;

/// <summary>Tabs of outfits, and a button that buys or puts on the selected one.</summary>
public sealed class WardrobePanel : Component
{
    IDisposable? selection;

    public required WardrobePanelSelectedCategory SelectedCategory { get; init; }
    public required WardrobeItemsSource ItemsSource { get; init; }
    public required IReadOnlyList<WardrobePanelTab> PanelTabs { get; init; }
    public required WardrobePanelButton PanelButton { get; init; }

    /// <summary>Fills every tab, the cheapest first.</summary>
    public Task LoadTabContents() => Wait.All(PanelTabs.Select(tab => tab.TabContent.SetupFor(
        tab.Category, ItemsSource.GetCategoryItems(tab.Category.CategoryAsset).OrderBy(item => item.Price))));

    protected override void OnStart()
    {
        selection = SelectedCategory.SelectedItem.Subscribe(item => PanelButton.Node.Active = item is not null);
        LoadTabContents().Forget();
    }

    protected override void OnDestroy()
    {
        selection?.Dispose();
        SelectedCategory.Value = SelectedCategory.InitialValue;
    }
}
