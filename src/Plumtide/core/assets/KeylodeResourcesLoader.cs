namespace Vantolo.Ludra.Core.KeylodeAssets;

/// <summary>
/// Owns the handles of the assets loaded through it and releases them together.
/// It can be used again afterwards.
/// </summary>
public sealed class KeylodeResourcesLoader : IDisposable
{
    readonly List<IDisposable> asyncOperationHandles = [];

    public async Task<T> LoadResource<T>(AssetReference key, CancellationToken cancellationToken) where T : class
    {
        var handle = Assets.Acquire<T>(key);
        asyncOperationHandles.Add(handle);
        cancellationToken.ThrowIfCancellationRequested();
        return await handle.Task;
    }

    public void Dispose()
    {
        asyncOperationHandles.ForEach(handle => handle.Dispose());
        asyncOperationHandles.Clear();
    }
}

/// <summary>A <see cref="KeylodeResourcesLoader"/> for pictures only.</summary>
public sealed class KeylodesSpriteLoader : IDisposable
{
    readonly KeylodeResourcesLoader loader = new();

    public Task<Picture> LoadSprite(AssetReference<Picture> reference, CancellationToken cancellationToken) =>
        loader.LoadResource<Picture>(reference, cancellationToken);

    public void Dispose() => loader.Dispose();
}
