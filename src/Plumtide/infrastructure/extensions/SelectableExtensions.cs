namespace Oskary.Infrastructure.Extensions;

public static class SelectableExtensions
{
    public static void SetInteractable(this IEnumerable<Selectable> selectables, bool isInteractable)
    {
        foreach (var selectable in selectables) selectable.Interactable = isInteractable;
    }
}
