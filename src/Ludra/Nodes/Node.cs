namespace Ludra;

/// <summary>
/// An object of a scene: a name, a place, ordered children and components.
/// A new node is inert, and can be set up at leisure, until it is added under a running scene.
/// </summary>
public partial class Node(string name = "Node") : Mortal
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch. Enables and disables are delivered before the setter returns.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Active, under ancestors that are all active, in a running scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The place among the parent's children; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            Parent?.children.Remove(this);
            Parent?.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    internal bool IsSceneRoot { get; init; }

    // The concrete lists, for the walks that run every frame and must not allocate.
    internal List<Node> ChildList => children;
    internal List<Component> ComponentList => components;

    /// <summary>Adds a child after the others, keeping its local place unless <paramref name="at"/> gives one.</summary>
    public T Add<T>(T child, Vec2? at = null) where T : Node
    {
        if (at is { } place)
            child.offset = place.WithZ(child.offset.Z);
        child.SetParent(this, keepWorld: false);
        return child;
    }

    /// <summary>Adds an empty child: a group or a marker.</summary>
    public Node Add(string name, Vec2 at = default) => Add(new Node(name), at);

    /// <summary>Adds the node that a component is on, or a new node for a component that has none, and returns the component.</summary>
    public T Spawn<T>(T component, Vec2? at = null) where T : Component
    {
        Add(component.OwnNode(), at);
        return component;
    }

    public T Attach<T>(T component) where T : Component
    {
        component.Bind(this);
        components.Add(component);
        component.Create();
        component.Sync();
        return component;
    }

    /// <summary>Moves under another parent, after its other children. No parent means the top of the active scene.</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        parent ??= Scenes.Active.Root;
        if (IsDestroyed)
            return;
        if (parent.IsUnder(this))
            throw new InvalidOperationException($"{this} cannot become a child of {parent}.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        Moved();
        if (keepWorld)
            (Position, Rotation, WorldScale) = (position, rotation, scale);

        if (parent.IsDestroyed)
            Destroy();
        else
            Refresh();
    }

    /// <summary>Moves out of the scene, so that loading another leaves this node running.</summary>
    public void SurviveSceneLoads() => SetParent(Scenes.Persistent);

    /// <summary>Disables, then destroys, this node and all under it, at once. Doing it twice is harmless.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Refresh();
        End();

        // It keeps its Parent, so that its world position can still be read.
        Parent?.children.Remove(this);
    }

    /// <summary>Destroys after a delay in game time.</summary>
    public async void DestroyAfter(float seconds)
    {
        if (!await Wait.Seconds(seconds, DestroyToken).WasCancelled())
            Destroy();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    /// <summary>The path from the scene's root.</summary>
    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Remove(Component component) => components.Remove(component);

    bool ShouldBeActive => Active && !IsDestroyed && (IsSceneRoot || Parent is { ActiveInHierarchy: true });

    void Refresh()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        // All flags change before any callback runs, so callbacks see the finished state and may change it again.
        List<Component> affected = [];
        Propagate(affected);
        foreach (var component in affected)
            component.Create();
        foreach (var component in affected)
            component.Sync();
    }

    void Propagate(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(components);
        foreach (var child in children)
            child.Propagate(affected);
    }

    void End()
    {
        IsDestroyed = true;
        CancelDestroyToken();
        foreach (var component in components.ToArray())
        {
            component.Sync();
            component.End();
        }
        foreach (var child in children.ToArray())
        {
            if (child.Parent == this)
                child.End();
        }
    }
}
