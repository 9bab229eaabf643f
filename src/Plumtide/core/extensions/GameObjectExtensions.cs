namespace Vantolo.Ludra.Core;

public static class GameObjectExtensions
{
    public static void SetActive(this IEnumerable<Node> objects, bool isActive) =>
        objects.ForEach(node => node.Active = isActive);

    public static void DisableAll(this IEnumerable<Node> objects) => objects.SetActive(false);

    public static T GetOrAddComponent<T>(this Node node) where T : Component, new() => node.Get<T>() ?? node.Attach(new T());

    public static Component GetOrAddComponent(this Node node, Type type) =>
        node.Components.FirstOrDefault(type.IsInstanceOfType) ?? node.Attach((Component)Activator.CreateInstance(type)!);

    /// <summary>The component of each direct child that has one. The children are those at the time of the call.</summary>
    public static IEnumerable<T> GetChildren<T>(this Node node) where T : class =>
        node.GetChildren().Select(child => child.Get<T>()).OfType<T>();

    /// <summary>A copy of the list of children, safe to walk while they change.</summary>
    public static List<Node> GetChildren(this Node node) => [.. node.Children];

    /// <summary>The child of that name or slash-separated path; a missing one is made at the world's origin.</summary>
    public static Node GetOrCreateChildGameObject(this Node parent, string name)
    {
        if (parent.Find(name) is { } found)
            return found;
        var child = new Node(name);
        child.SetParent(parent, keepWorld: true);
        return child;
    }

    /// <summary>"/Root/Child/Leaf".</summary>
    public static string GetScenePath(this Node node) => $"{node.Parent?.GetScenePath()}/{node.Name}";
}
