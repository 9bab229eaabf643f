using Vantolo.Ludra.Core.KeylodeAssets;

namespace Vantolo.Ludra.Core.Audio;

/// <summary>Plays clips on one source, and refuses to start a key again while its clip is still playing.</summary>
public sealed class AudioPlayer<T>(AudioSource audioSource) where T : notnull
{
    readonly AudioSource audioSource = audioSource.IsAlive() ? audioSource : throw new ArgumentNullException(nameof(audioSource));
    Play? current;

    /// <summary>Ends a frame after the clip, or at once when the play is refused. Another key cuts the sound off.</summary>
    public async Task PlayClip(T key, AudioClipAssetReference audioClipReference)
    {
        if (current is not null && EqualityComparer<T>.Default.Equals(current.Key, key))
            return;

        var play = current = new(key);
        try
        {
            await audioSource.PlayClip(audioClipReference, audioSource.DestroyToken);
        }
        finally
        {
            // A play that was cut off must not free the key of the one that replaced it.
            if (current == play)
                current = null;
        }
    }

    sealed class Play(T key)
    {
        public T Key => key;
    }
}
