using Vantolo.Ludra.Storage;

namespace Vantolo.Ludra.Core.ApplicationGroup;

/// <summary>The maker's apps on this device: the id that they have in common, and the store that they share.</summary>
public sealed class AppGroup(Guid id, IAppGroupPreferences preferences)
{
    public const string IdSettingKeyName = "AppGroup.AppGroupId";

    public Guid Id => id;

    public IAppGroupPreferences Preferences => preferences;

    /// <summary>The group's id wins; failing that this app hands its own to the group, or makes one for both.</summary>
    public static async Task<AppGroup> CreateAndSetup(CancellationToken cancellationToken)
    {
        var group = await AppGroupPreferences.CreateAndSetup(cancellationToken);
        var text = AsId(group.GetValue(IdSettingKeyName));
        if (text is null)
        {
            text = AsId(Prefs.GetEncryptedString(IdSettingKeyName)) ?? Guid.NewGuid().ToString();
            group.SetValue(IdSettingKeyName, text);
        }
        Prefs.SetEncryptedString(IdSettingKeyName, text);
        return new(Guid.Parse(text), group);
    }

    // Another app may have left anything there, and that must not keep this one from starting.
    static string? AsId(string? text) => Guid.TryParse(text, out _) ? text : null;
}
