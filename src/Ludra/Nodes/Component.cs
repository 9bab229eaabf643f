namespace Ludra;

/// <summary>A piece of behaviour on a <see cref="Ludra.Node"/>. What its builder sets are <c>init</c> properties.</summary>
public abstract class Component : Mortal
{
    Node? node;
    bool created;

    // The draw order asks these of every component of every node in every frame, and a test of the type against a class that
    // others derive from walks the classes above it.
    protected Component() => (IsRenderer, IsSortingGroup) = (this is Renderer, this is SortingGroup);

    internal bool IsRenderer { get; }
    internal bool IsSortingGroup { get; }

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is not attached to a node yet.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Sync();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in its hierarchy.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Whether <see cref="Node"/> can be read: not yet inside an object initialiser.</summary>
    protected bool IsAttached => node is not null;

    internal bool HasStarted { get; private set; }

    /// <summary>Removes this component from its node. To end the whole object, destroy the node.</summary>
    public void Detach()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Sync();
        End();
        node?.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on {node}";

    /// <summary>Once, when the node first becomes active; before any enable of the nodes that came with it.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Once, after the first enable and after the code that made the node has run on to its next wait.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>Every frame, after updates and tweens. Rigs, timelines and particles advance here.</summary>
    protected internal virtual void OnAnimate() { }

    protected internal virtual void OnLateUpdate() { }

    /// <summary>Also before an enabled component is destroyed.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Only if <see cref="OnCreate"/> has run.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>On a clone, once its public properties are copied: the place to copy any other state that should carry over.</summary>
    protected internal virtual void OnCloned(Component original) { }

    internal void Bind(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{this} cannot be attached a second time.");

    internal Node OwnNode() => node ?? new Node(GetType().Name).Attach(this).Node;

    internal void Create()
    {
        if (created || IsDestroyed || !Node.ActiveInHierarchy)
            return;

        created = true;
        Log.Guard(this, static self => self.OnCreate());
    }

    /// <summary>Delivers the enable or disable that is due, if any.</summary>
    internal void Sync()
    {
        var live = created && Enabled && !IsDestroyed && Node.ActiveInHierarchy;
        if (live == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = live;
        if (live)
        {
            Engine.Current.Lifecycle.Add(this);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            Engine.Current.Lifecycle.Remove(this);
            Log.Guard(this, static self => self.OnDisable());
        }
    }

    internal void Start()
    {
        if (HasStarted || !IsActiveAndEnabled)
            return;

        HasStarted = true;
        Log.Guard(this, static self => self.OnStart());
    }

    internal void End()
    {
        IsDestroyed = true;
        CancelDestroyToken();
        if (!created)
            return;

        created = false;
        Log.Guard(this, static self => self.OnDestroy());
    }
}
