namespace Ludra;

/// <summary>Names an asset without loading it. A key converts to one.</summary>
public class AssetReference(string key)
{
    public string Key => key;

    public static implicit operator AssetReference(string key) => new(key);

    public override string ToString() => key;
}

/// <summary>A reference that says what it refers to.</summary>
public class AssetReference<T>(string key) : AssetReference(key) where T : class
{
    public static implicit operator AssetReference<T>(string key) => new(key);

    public Task<T> Load(CancellationToken token = default) => Assets.Load<T>(this, token);
}
