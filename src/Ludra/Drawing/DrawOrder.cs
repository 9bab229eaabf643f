using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ludra;

/// <summary>Puts the running renderers in order, back to front. Drawing walks it forwards and the pointer backwards.</summary>
sealed class DrawOrder
{
    static readonly PerRun<DrawOrder> shared = new(() => new());

    readonly List<Entry> entries = [];
    readonly List<Entry> unsorted = [];
    readonly List<Entry> overlays = [];

    // Asks a scene held back, whose nodes are not active yet, only of the renderers that can draw before they are created.
    bool heldBack;

    public enum Space { World, WorldCanvas, Screen }

    /// <summary>The order as of now. The list is reused by the next call.</summary>
    public static List<Entry> Arrange() => shared.Value.ArrangeAll(Scenes.Active.Root, Scenes.Persistent);

    /// <summary>What a scene held back will draw once it is activated, as far as can be told before then.</summary>
    public static List<Entry> ArrangeHeldBack(Scene scene) => new DrawOrder { heldBack = true }.ArrangeAll(scene.Root, null);

    List<Entry> ArrangeAll(Node root, Node? persistent)
    {
        entries.Clear();
        overlays.Clear();
        Gather(root, Space.World, 1);
        if (persistent is not null)
            Gather(persistent, Space.World, 1);
        Emit(from: 0, sort: true);

        // Emitting a canvas can find more inside it, so the rest is sorted again each time.
        for (var i = 0; i < overlays.Count; i++)
        {
            CollectionsMarshal.AsSpan(overlays)[i..].Sort();
            EmitGroup(overlays[i]);
        }
        return entries;
    }

    void Gather(Node node, Space space, float alpha)
    {
        if (heldBack ? !node.Active && !node.IsSceneRoot : !node.ActiveInHierarchy)
            return;

        SortingGroup? group = null;
        foreach (var component in node.ComponentList)
        {
            if (component is CanvasGroup { Enabled: true } fader)
                alpha *= fader.Alpha;
            else if (component.IsSortingGroup && component.Enabled && group is not Canvas)
                group = Unsafe.As<SortingGroup>(component);
        }

        if (group is null)
            GatherInside(node, space, alpha);
        else if (group is Canvas { InWorld: false })
            overlays.Add(new(group, Space.Screen, alpha, group.Layer, group.Order, 0, overlays.Count));
        else
            Enqueue(group, group is Canvas ? Space.WorldCanvas : space, alpha, group.Layer, group.Order);
    }

    void GatherInside(Node node, Space space, float alpha)
    {
        foreach (var component in node.ComponentList)
        {
            if (!component.IsRenderer)
                continue;
            var renderer = Unsafe.As<Renderer>(component);
            if (heldBack ? renderer is { Enabled: true, DrawsUncreated: true } : renderer.IsActiveAndEnabled)
                Enqueue(renderer, space, alpha, renderer.Layer, renderer.Order);
        }
        foreach (var child in node.ChildList)
            Gather(child, space, alpha);
    }

    void Enqueue(Component component, Space space, float alpha, SortingLayer layer, int order) =>
        unsorted.Add(new(component, space, alpha, layer, order, component.Node.Matrix.M43, unsorted.Count));

    void Emit(int from, bool sort)
    {
        if (sort)
            CollectionsMarshal.AsSpan(unsorted)[from..].Sort();

        for (int i = from, end = unsorted.Count; i < end; i++)
        {
            if (unsorted[i].Component is Renderer)
                entries.Add(unsorted[i]);
            else
                EmitGroup(unsorted[i]);
        }
        unsorted.RemoveRange(from, unsorted.Count - from);
    }

    void EmitGroup(Entry group)
    {
        var node = group.Component!.Node;
        var mask = node.Get<Mask>() is { Enabled: true } found ? found : null;
        if (mask is not null)
            entries.Add(group with { Component = mask });

        var from = unsorted.Count;
        GatherInside(node, group.Space, group.Alpha);
        Emit(from, sort: group.Space == Space.World);

        if (mask is not null)
            entries.Add(default);
    }

    /// <summary>A renderer, the start of a mask or, with no component, the end of one.</summary>
    public readonly record struct Entry(
        Component? Component, Space Space, float Alpha, SortingLayer Layer, int Order, float Depth, int Sequence) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Layer != other.Layer ? Layer - other.Layer
            : Order != other.Order ? Order.CompareTo(other.Order)
            : MathF.Abs(Depth - other.Depth) > 1e-4f ? other.Depth.CompareTo(Depth)
            : Sequence - other.Sequence;
    }
}
