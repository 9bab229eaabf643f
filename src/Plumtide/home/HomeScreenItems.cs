namespace Vantolo.Plumtide.UnicornHomeScreen;

/// <summary>Pops the things of a room into view, all at once.</summary>
public sealed class HomeScreenItems : Component
{
    public required IReadOnlyList<Node> Items { get; init; }

    public void ShowItems() => Items.ForEach(item =>
    {
        item.Scale = 0;
        item.ScaleTo(1, 0.6f).Ease(Ease.OutBack).KillOn(DestroyToken);
    });

    protected override void OnStart() => ShowItems();
}
