namespace Plumtide.Driver;

/// <summary>What a child can see of a level: pictures and words that are drawn, in view and not hidden.</summary>
static class Seen
{
    /// <summary>The active nodes of a name that stand on the screen.</summary>
    public static Node[] Nodes(GameDriver game, string name) =>
        [.. Scenes.Active.Root.Subtree().Where(node => node.Name == name && node.ActiveInHierarchy && OnScreen(node))];

    /// <summary>The words of a drawn label, or null when it is hidden, blank or see-through.</summary>
    public static string? Text(Node node) =>
        node.Get<Label>() is { Enabled: true, Color.A: > 0.5f, Text: { Length: > 0 } text } && node.ActiveInHierarchy && OnScreen(node)
            ? text
            : null;

    /// <summary>The drawn pictures under a node, by name.</summary>
    public static string[] Pictures(Node node) =>
        [.. node.GetAllInChildren<Sprite>().Where(sprite => sprite.Node.ActiveInHierarchy && sprite.Picture is not null).Select(sprite => sprite.Picture!.Name)];

    static bool OnScreen(Node node) => Screen.Rect.Contains(Camera.ToScreen(node, node.Position.XY));
}
