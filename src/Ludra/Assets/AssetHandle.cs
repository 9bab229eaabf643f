namespace Ludra;

/// <summary>One load of an asset. Disposing it releases the asset, which stays usable for whoever still has it.</summary>
public sealed class AssetHandle<T> : IDisposable
{
    Action? release;

    internal AssetHandle(Task<T> task, Action release) => (Task, this.release) = (task, release);

    public Task<T> Task { get; }

    public void Dispose()
    {
        release?.Invoke();
        release = null;
    }
}
