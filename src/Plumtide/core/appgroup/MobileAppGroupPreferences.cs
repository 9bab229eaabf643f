namespace Vantolo.Ludra.Core.ApplicationGroup;

/// <summary>The group's store on phones, kept by a device plugin.</summary>
public sealed class MobileAppGroupPreferences(IAppGroupPlugin appGroupPreferences) : IAppGroupPreferences
{
    static readonly PerRun<TaskCompletionSource<MobileAppGroupPreferences>> onInitializedCompletionSource = new(() => new());

    readonly IAppGroupPlugin plugin = appGroupPreferences ?? throw new ArgumentNullException(nameof(appGroupPreferences));

    /// <summary>Waits for the plugin's first notice that it is ready; later calls get the same store at once.</summary>
    public static Task<MobileAppGroupPreferences> CreateAndSetup(IAppGroupPlugin plugin, CancellationToken cancellationToken)
    {
        var initialized = onInitializedCompletionSource.Value;
        plugin.Initialized += () => initialized.TrySetResult(new(plugin));
        plugin.Setup(BuildSettings.Current.GroupSalt, BuildSettings.Current.GroupIdentifier, "contentprovider");
        return initialized.Task.WaitAsync(cancellationToken);
    }

    public string[] GetKeys() => plugin.GetKeys();

    public string? GetValue(string key) => plugin.GetValue(key);

    public void Remove(string key) => plugin.Remove(key);

    public void RemoveAll() => plugin.RemoveAll();

    public bool SetValue(string key, string value) => plugin.SetValue(key, value);
}

/// <summary>A phone's preferences shared between the apps of a group.</summary>
public interface IAppGroupPlugin : IAppGroupPreferences
{
    event Action Initialized;

    void Setup(string salt, string groupIdentifier, string sharingType);
}
