namespace Vantolo.Ludra.Storage;

/// <summary>An observable value that starts from a preference and writes every change back to it.</summary>
public abstract class PreferencesProperty<T> : ReactiveProperty<T>
{
    protected PreferencesProperty(IPreferences preferences, string settingKey, Func<T> defaultValueProvider)
        : base(default!, EqualityComparer<T>.Default, callOnValueChangeInBaseConstructor: false)
    {
        SettingKey = settingKey ?? throw new ArgumentNullException(nameof(settingKey));
        Preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        DefaultValueProvider = defaultValueProvider;
        ValueInSettings = GetValueRef() = Load();
    }

    /// <summary>After disposal a write is neither announced nor stored.</summary>
    public override T Value
    {
        set
        {
            if (IsDisposed)
                GetValueRef() = value;
            else
                base.Value = value;
        }
    }

    protected IPreferences Preferences { get; }
    protected string SettingKey { get; }
    protected Func<T> DefaultValueProvider { get; }

    protected abstract T ValueInSettings { get; set; }

    protected override void OnValueChanged(T value) => ValueInSettings = value;

    protected override IDisposable SubscribeCore(Observer<T> observer)
    {
        if (!IsDisposed)
            return base.SubscribeCore(observer);
        observer.OnCompleted();
        return Disposable.Empty;
    }

    T Load()
    {
        try
        {
            return ValueInSettings;
        }
        catch (Exception error) when (DamagedEntries.IsDamage(error) && Preferences.ContainsKey(SettingKey))
        {
            var storeKey = Preferences is EncryptedPreferencesDecorator ? PreferenceCipher.EncryptKey(SettingKey) : SettingKey;
            return DamagedEntries.Recover(SettingKey, storeKey, error, () => ValueInSettings) is (true, var value)
                ? value
                : DefaultValueProvider();
        }
    }
}

public sealed class BooleanPreferencesProperty(IPreferences preferences, string settingKey, Func<bool> defaultValueProvider)
    : PreferencesProperty<bool>(preferences, settingKey, defaultValueProvider)
{
    public BooleanPreferencesProperty(IPreferences preferences, string settingKey, bool defaultValue)
        : this(preferences, settingKey, () => defaultValue) { }

    protected override bool ValueInSettings
    {
        get => Preferences.Get(SettingKey, DefaultValueProvider);
        set => Preferences.Set(SettingKey, value);
    }
}

public sealed class IntPreferencesProperty(IPreferences preferences, string settingKey, Func<int> defaultValueProvider)
    : PreferencesProperty<int>(preferences, settingKey, defaultValueProvider)
{
    public IntPreferencesProperty(IPreferences preferences, string settingKey, int defaultValue)
        : this(preferences, settingKey, () => defaultValue) { }

    protected override int ValueInSettings
    {
        get => Preferences.Get(SettingKey, DefaultValueProvider);
        set => Preferences.Set(SettingKey, value);
    }
}

public sealed class StingPreferencesProperty(IPreferences preferences, string settingKey, Func<string> defaultValueProvider)
    : PreferencesProperty<string>(preferences, settingKey, defaultValueProvider)
{
    public StingPreferencesProperty(IPreferences preferences, string settingKey, string defaultValue)
        : this(preferences, settingKey, () => defaultValue) { }

    protected override string ValueInSettings
    {
        get => Preferences.Get(SettingKey, DefaultValueProvider);
        set => Preferences.Set(SettingKey, value);
    }
}
