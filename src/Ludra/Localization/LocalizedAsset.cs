namespace Ludra;

/// <summary>An asset that differs by locale. A locale without one falls back to its parents, then to English.</summary>
/// <param name="find">Gives a locale's own asset, or null.</param>
public class LocalizedAsset<T>(Func<Locale, T?> find) where T : class
{
    /// <summary>The asset of the selected locale.</summary>
    public T Load() => In(Locales.Selected);

    public T In(Locale locale) => locale.Fallbacks().Select(find).FirstOrDefault(asset => asset is not null)
        ?? throw new ContentException($"There is no {typeof(T).Name} for the locale '{locale}'.");
}

/// <summary>While enabled, is handed the asset of the selected locale: at once, and again after each change.</summary>
public abstract class LocalizedAssetBehaviour<TObject, TReference> : Component
    where TObject : class
    where TReference : LocalizedAsset<TObject>, new()
{
    IDisposable? subscription;

    public TReference AssetReference { get; init; } = new();

    protected abstract void UpdateAsset(TObject asset);

    protected internal override void OnEnable() =>
        subscription = Locales.Observe().Select(AssetReference.In).Subscribe(UpdateAsset);

    protected internal override void OnDisable() => subscription?.Dispose();
}
