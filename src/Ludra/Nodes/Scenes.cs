namespace Ludra;

/// <summary>The one scene that is running, and the change to the next.</summary>
public static class Scenes
{
    static readonly PerRun<Scene> active = new(() => new Scene("Empty") { Root = { Active = true } });
    static readonly PerRun<Node> persistent = new(() => new Node("Persistent") { IsSceneRoot = true, Active = true });
    static readonly PerRun<Subject<Scene>> loaded = new(() => new());
    static readonly PerRun<Scene?> heldBack = new();

    public static Scene Active => active.Value;

    /// <summary>The scene last built and held back, until a scene is activated: the stage makes its pictures meanwhile.</summary>
    internal static Scene? HeldBack => heldBack.Value;

    /// <summary>The parent of the nodes that outlive scenes.</summary>
    public static Node Persistent => persistent.Value;

    /// <summary>A scene has become the active one: its components are enabled, but not yet started.</summary>
    public static Observable<Scene> Loaded => loaded.Value;

    /// <summary>Replaces the active scene in the next frame, paused or not.</summary>
    public static async Task<Scene> Load(SceneAsset asset) => Activate(await Prepare(asset));

    /// <summary>Builds a scene in the next frame and holds it back: nothing in it runs until it is activated.</summary>
    public static async Task<Scene> Prepare(SceneAsset asset)
    {
        await Wait.NextFrame();
        return heldBack.Value = asset.Build();
    }

    /// <summary>Destroys the active scene and starts this one, at once.</summary>
    public static Scene Activate(Scene scene)
    {
        Active.Root.Destroy();
        (active.Value, heldBack.Value) = (scene, null);
        scene.Root.Active = true;
        loaded.Value.OnNext(scene);
        Engine.Current.Lifecycle.RunStarts();
        return scene;
    }

    /// <summary>The first component of a type in the running game, or null.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class =>
        Active.Root.GetInChildren<T>(includeInactive) ?? Persistent.GetInChildren<T>(includeInactive);

    public static T[] FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Active.Root.GetAllInChildren<T>(includeInactive), .. Persistent.GetAllInChildren<T>(includeInactive)];

    internal static void DestroyAll()
    {
        Active.Root.Destroy();
        Persistent.Destroy();
    }
}
