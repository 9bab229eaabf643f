namespace Vantolo.Ludra.Core.KeylodeAssets;

public sealed class TemplateAssetReference(string key) : AssetReference(key);

public sealed class SceneAssetReference(string key) : AssetReference(key);

public static class AssetReferenceExtensions
{
    /// <summary>The assets in the order of their references. They stay loaded for the rest of the run.</summary>
    public static Task<TObject[]> LoadAssets<TObject>(this IEnumerable<AssetReference> references) where TObject : class =>
        Task.WhenAll(references.Select(reference => Assets.Load<TObject>(reference)));
}
