namespace Ludra;

/// <summary>
/// Assets by key or label, for code that must not know who builds them. Data, scenes and templates are registered at launch;
/// pictures and sound clips answer to their content key.
/// </summary>
public static class Assets
{
    static readonly PerRun<Registry> registry = new(() => new());

    /// <summary>How many handles have not been released.</summary>
    public static int OpenHandles => registry.Value.OpenHandles;

    /// <summary>The asset is made when it is first asked for, and shared for the rest of the run.</summary>
    public static void Register<T>(string key, Func<T> create, params string[] labels) where T : class
    {
        if (!registry.Value.Entries.TryAdd(key, new(new(create), labels)))
            throw new InvalidOperationException($"The asset key '{key}' is registered twice.");
    }

    public static void RegisterTemplate(string key, Func<Node> template) => Register(key, () => template);

    /// <summary>Loads an asset that is not going to be released.</summary>
    public static Task<T> Load<T>(AssetReference reference, CancellationToken token = default) where T : class =>
        Complete(() => Resolve<T>(reference.Key), token);

    /// <summary>Loads every asset that has the label, in the order of registration.</summary>
    public static Task<T[]> LoadAll<T>(string label, CancellationToken token = default) where T : class =>
        Complete(() => KeysOf<T>(label).Select(Resolve<T>).ToArray(), token);

    /// <summary>Starts a load whose handle the caller releases, whether the load succeeds or not.</summary>
    public static AssetHandle<T> Acquire<T>(AssetReference reference) where T : class
    {
        var owner = registry.Value;
        owner.OpenHandles++;
        return new(Load<T>(reference), () => owner.OpenHandles--);
    }

    /// <summary>Builds a template under a parent, or else in the active scene.</summary>
    public static Task<Node> Instantiate(AssetReference reference, Node? parent = null, CancellationToken token = default) =>
        Complete(() => (parent ?? Scenes.Active.Root).Add(Resolve<Func<Node>>(reference.Key)()), token);

    public static void ReleaseInstance(Node instance) => instance.Destroy();

    static List<string> KeysOf<T>(string label)
    {
        List<string> keys =
            [.. registry.Value.Entries.Where(entry => entry.Value.Labels.Contains(label)).Select(entry => entry.Key)];
        return keys.Count > 0 ? keys : throw new AssetNotFoundException(label, typeof(T));
    }

    static T Resolve<T>(string key) where T : class
    {
        var asset = registry.Value.Entries.TryGetValue(key, out var entry) ? entry.Asset.Value
            : typeof(T) == typeof(Picture) ? Picture.Load(key)
            : typeof(T) == typeof(AudioClip) ? AudioClip.Load(key)
            : typeof(T) == typeof(AudioClip) ? AudioClip.Load(key)
            : null;
        return asset as T ?? throw new AssetNotFoundException(key, typeof(T));
    }

    // Nothing here is slow enough to be worth a frame's wait, so the task is over by the time the caller has it.
    static Task<T> Complete<T>(Func<T> load, CancellationToken token)
    {
        try
        {
            return token.IsCancellationRequested ? Task.FromCanceled<T>(token) : Task.FromResult(load());
        }
        catch (Exception error)
        {
            return Task.FromException<T>(error);
        }
    }

    sealed record Entry(Lazy<object> Asset, string[] Labels);

    sealed class Registry
    {
        public OrderedDictionary<string, Entry> Entries { get; } = [];

        public int OpenHandles { get; set; }
    }
}
