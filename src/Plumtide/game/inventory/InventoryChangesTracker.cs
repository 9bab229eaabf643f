namespace Vantolo.Plumtide.Outfits;

/// <summary>Remembers an outfit, to tell later whether the unicorn wears another.</summary>
public sealed class InventoryChangesTracker(Inventory inventory)
{
    readonly string[] itemIds = SelectedIds(inventory);

    public bool HasChanges => !itemIds.SequenceEqual(SelectedIds(Game.Instance.Inventory));

    static string[] SelectedIds(Inventory inventory) =>
        [.. inventory.Categories.Select(category => category.SelectedItem.CurrentValue.Id)];
}
