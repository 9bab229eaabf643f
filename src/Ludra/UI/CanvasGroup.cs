namespace Ludra;

/// <summary>Fades, locks or lets presses through a whole branch, in a canvas or in the world.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether no group at or above a node locks it.</summary>
    public static bool AllowsInteraction(Node? node) =>
        node is null || node.Get<CanvasGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(node.Parent);
}
