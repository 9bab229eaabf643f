/*
 * Holds one remote setting as an observable value. The constructor reads the starting value from
 * the backend's current configuration and puts the setting in RemoteConfigRegistry, which later
 * asks each one to read again. A reload that finds a different value records it for analytics,
 * then publishes it to subscribers. The sealed types fix the value type, and the enum one also
 * replaces the way a value is read.
 */
using Oskary.Infrastructure.Extensions;
using Vantolo.Ludra.Core.Diagnostics;

namespace Vantolo.Plumtide.RemoteSettings;

public interface IRemoteConfigProperty
{
    string ConfigKeyName { get; }

    /// <summary>Reads the value again and, if it has changed, adds it to <paramref name="changes"/>.</summary>
    void RealodValueFormConfig(IDictionary<string, string?> changes);
}

/// <summary>A setting with a built-in default that the server can replace. It joins the registry when it is made.</summary>
public abstract class RemoteConfigProperty<T> : Observable<T>, IRemoteConfigProperty
{
    readonly ReactiveProperty<T> property;

    protected RemoteConfigProperty(string configKeyName, T defaultValue)
    {
        // The key and the default must be set before the load below, because LoadValueFromConfig
        // is virtual and its versions read both.
        ConfigKeyName = configKeyName ?? throw new ArgumentNullException(nameof(configKeyName));
        DefaultValue = defaultValue;
        property = LoadValueFromConfig().ToReactiveProperty();
        RemoteConfigRegistry.Instance.Add(this);
    }

    public string ConfigKeyName { get; }
    public T Value => property.Value;

    protected T DefaultValue { get; }
    protected static RuntimeConfig AppConfig => Platform.Current.RemoteConfig.AppConfig;

    public void RealodValueFormConfig(IDictionary<string, string?> changes)
    {
        var value = LoadValueFromConfig();
        // An equal value ends here, so subscribers are not told and analytics does not list the
        // setting.
        if (EqualityComparer<T>.Default.Equals(value, Value))
            return;
        // Dots become underscores, so InterviewRequest.BetaButton.IsEnabled is reported as
        // InterviewRequest_BetaButton_IsEnabled. Add throws on a name already present, so no two
        // settings may share a key.
        changes.Add(ConfigKeyName.Replace('.', '_'), FormattableString.Invariant($"{value}"));
        property.Value = value;
    }

    public override string ToString() => FormattableString.Invariant($"{ConfigKeyName}: {Value}");

    protected virtual T LoadValueFromConfig() => AppConfig.Get(ConfigKeyName, DefaultValue);

    protected override IDisposable SubscribeCore(Observer<T> observer) => property.Subscribe(observer.OnNext);
}

public sealed class RemoteConfigBooleanProperty(string configKeyName, bool defaultValue)
    : RemoteConfigProperty<bool>(configKeyName, defaultValue);

public sealed class RemoteConfigFloatProperty(string configKeyName, float defaultValue)
    : RemoteConfigProperty<float>(configKeyName, defaultValue);

public sealed class RemoteConfigIntProperty(string configKeyName, int defaultValue)
    : RemoteConfigProperty<int>(configKeyName, defaultValue);

public sealed class RemoteConfigStringProperty(string configKeyName, string defaultValue)
    : RemoteConfigProperty<string>(configKeyName, defaultValue);

public sealed class RemoteConfigEnumProperty<TE>(string configKeyName, TE defaultValue)
    : RemoteConfigProperty<TE>(configKeyName, defaultValue) where TE : struct, Enum
{
    protected override TE LoadValueFromConfig()
    {
        // The configuration holds the member's name as text. A missing key yields the default's
        // own name, which parses back without a report. Parsing is case-sensitive, so a name in
        // other casing is reported and the default is used.
        var text = AppConfig.Get(ConfigKeyName, DefaultValue.ToString());
        if (Enum.TryParse<TE>(text, out var value))
            return value;

        GameHost.Instance.Diagnostics().Report(
            new ArgumentException($"The setting '{ConfigKeyName}' is not a {typeof(TE).Name}."),
            new Dictionary<string, string> { ["value"] = text });
        return DefaultValue;
    }
}
