/*
 * Copies a tree in three passes that share one map from originals to twins. CloneTree builds all
 * nodes and components, CopyProperties then fills the components, and OnCloned runs last. The map
 * must be complete before the second pass, or a reference to a later sibling would still point at
 * the original.
 */
using System.Collections;
using System.Reflection;

namespace Ludra;

public partial class Node
{
    /// <summary>
    /// A copy of this node and all under it, in no scene yet. Components carry over their publicly settable properties,
    /// with references into the original (also inside arrays and lists) pointed at the copy. Fields and events start afresh.
    /// </summary>
    public Node Clone()
    {
        Dictionary<Mortal, Mortal> twins = [];
        var clone = CloneTree(twins);
        var pairs = Subtree(includeInactive: true).SelectMany(node => node.components).ToLookup(c => c, c => (Component)twins[c]);
        foreach (var pair in pairs)
            CopyProperties(pair.Key, pair.Single(), twins);
        foreach (var pair in pairs)
            pair.Single().OnCloned(pair.Key);
        return clone;
    }

    private protected virtual Node CreateTwin() => new(Name);

    Node CloneTree(Dictionary<Mortal, Mortal> twins)
    {
        // The stored offset is copied, not LocalPosition, which adds Origin.
        var twin = CreateTwin();
        (twin.Active, twin.offset, twin.localRotation, twin.localScale) = (Active, offset, localRotation, localScale);
        twins[this] = twin;
        // Each component type needs a parameterless constructor, public or not.
        foreach (var component in components)
            twins[component] = twin.Attach((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
        foreach (var child in children)
            twin.Add(child.CloneTree(twins));
        return twin;
    }

    static void CopyProperties(Component from, Component to, Dictionary<Mortal, Mortal> twins)
    {
        foreach (var property in from.GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            // Init-only setters pass too, as reflection can call them; indexers would need
            // arguments.
            if (property is { CanRead: true, SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0)
                property.SetValue(to, Remap(property.GetValue(from), twins));
        }
    }

    static object? Remap(object? value, Dictionary<Mortal, Mortal> twins)
    {
        // A node or component outside the cloned tree has no twin, so original and copy share it.
        if (value is Mortal mortal)
            return twins.GetValueOrDefault(mortal, mortal);
        if (value is not IList list || (value is Array ? value.GetType().GetElementType() : ElementOf(list)) is not { } element)
            return value;

        var items = Array.CreateInstance(element, list.Count);
        for (var i = 0; i < list.Count; i++)
            items.SetValue(Remap(list[i], twins), i);
        // Arrays and read-only lists come back as arrays; a List is rebuilt through its
        // constructor that takes a collection.
        return value is Array || list.IsReadOnly ? items : Activator.CreateInstance(value.GetType(), [items]);

        static Type? ElementOf(IList list) => list.GetType().GenericTypeArguments.SingleOrDefault();
    }
}
