namespace Vantolo.Ludra.Core.KeylodeAssets;

/// <summary>Names a sound or a voice line by its content key.</summary>
public sealed class AudioClipAssetReference(string key) : AssetReference<AudioClip>(key)
{
    public static implicit operator AudioClipAssetReference(string key) => new(key);
}

public static class AudioSourceExtensions
{
    /// <summary>Plays a clip in place of the source's own, and ends a frame after it. Cancelling does not stop the sound.</summary>
    public static async Task PlayClip(
        this AudioSource audioSource, AudioClipAssetReference audioClipReference, CancellationToken cancellationToken)
    {
        using var loader = new KeylodeResourcesLoader();
        var clip = await loader.LoadResource<AudioClip>(audioClipReference, cancellationToken);
        audioSource.Clip = clip;
        audioSource.Play();
        await Wait.Seconds(clip.Length, cancellationToken);
        await Wait.NextFrame(cancellationToken);
    }
}
