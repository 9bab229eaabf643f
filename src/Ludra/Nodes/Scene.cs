namespace Ludra;

/// <summary>A scene that can be loaded: a name and the function that builds it. Two are the same only if they are one object.</summary>
public sealed class SceneAsset(string name, Action<Scene> build)
{
    public string Name => name;

    /// <summary>Builds the scene with nothing in it running.</summary>
    public Scene Build()
    {
        var scene = new Scene(name);
        build(scene);
        return scene;
    }

    public override string ToString() => name;
}

/// <summary>A tree of nodes with a camera.</summary>
public sealed class Scene
{
    internal Scene(string name)
    {
        Root = new(name) { IsSceneRoot = true, Active = false };
        Camera = Root.Spawn(new Camera());
    }

    public string Name => Root.Name;
    public Node Root { get; }
    public Camera Camera { get; }

    /// <summary>The scene's own canvas, over the world.</summary>
    public Box Ui => field ??= Add(Canvas.Create("UI"));

    /// <inheritdoc cref="Node.Add{T}"/>
    public T Add<T>(T node, Vec2? at = null) where T : Node => Root.Add(node, at);

    /// <inheritdoc cref="Node.Add(string, Vec2)"/>
    public Node Add(string name, Vec2 at = default) => Root.Add(name, at);

    /// <inheritdoc cref="Node.Spawn"/>
    public T Spawn<T>(T component, Vec2? at = null) where T : Component => Root.Spawn(component, at);

    /// <inheritdoc cref="SpriteExtensions.AddSprite"/>
    public Sprite AddSprite(Picture picture, Vec2 at = default, int order = 0, float scale = 1) =>
        Root.AddSprite(picture, at, order, scale);
}
