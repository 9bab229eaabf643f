namespace Vantolo.Ludra.Core.ApplicationGroup;

/// <summary>Texts by key, shared by all of the maker's apps on this device.</summary>
public interface IAppGroupPreferences
{
    string[] GetKeys();

    string? GetValue(string key);

    void Remove(string key);

    void RemoveAll();

    /// <summary>Returns whether the value was stored.</summary>
    bool SetValue(string key, string value);
}

public static class AppGroupPreferences
{
    /// <summary>The phone's plugin where there is one, and the shared file everywhere else.</summary>
    public static async Task<IAppGroupPreferences> CreateAndSetup(CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        return Platform.Current.AppGroupPlugin is { } plugin
            ? await MobileAppGroupPreferences.CreateAndSetup(plugin, cancellationToken)
            : new WindowsAppGroupPreferences(Platform.Current.AppGroupFile);
    }
}
