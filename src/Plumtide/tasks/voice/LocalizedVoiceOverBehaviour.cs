using System.Runtime.CompilerServices;
using Vantolo.Ludra.Core.Audio;
using Vantolo.Ludra.Core.KeylodeAssets;
using Vantolo.Plumtide.Audio;

namespace Vantolo.Plumtide.Tasks;

/// <summary>What the end of a level needs of a task's voice.</summary>
public interface ITaskVoice
{
    /// <summary>Cuts the sound.</summary>
    void Stop();
}

/// <summary>
/// Speaks one prompt at a time from the selected locale's table. A prompt is known by the name of the method that plays it:
/// it is not started again over itself, while another prompt replaces it.
/// </summary>
public abstract class LocalizedVoiceOverBehaviour<TObject, TReference> : LocalizedAssetBehaviour<TObject, TReference>, ITaskVoice
    where TObject : class
    where TReference : LocalizedAsset<TObject>, new()
{
    AudioPlayer<string>? audioPlayer;

    /// <summary>By default a source of its own, on the voice group.</summary>
    public AudioSource VoiceSource { get; set; } = null!;

    /// <summary>The selected locale's table; null until this has been enabled.</summary>
    protected TObject? Voices { get; private set; }

    /// <summary>Cuts the sound. The prompt counts as playing until its length has run out.</summary>
    public void Stop() => VoiceSource?.Stop();

    protected override void OnCreate() => VoiceSource ??= Node.Attach(new AudioSource { Group = Mix.Of(MixerGroup.Voice) });

    protected override void UpdateAsset(TObject asset) => Voices = asset;

    protected void PlayClip(AudioClipAssetReference audioClipReference, [CallerMemberName] string callerName = "") =>
        PlayClipAsync(audioClipReference, callerName).Forget();

    /// <summary>Ends a frame after the clip, or at once when this prompt is playing already.</summary>
    protected Task PlayClipAsync(AudioClipAssetReference audioClipReference, [CallerMemberName] string callerName = "") =>
        (audioPlayer ??= new(VoiceSource)).PlayClip(callerName, audioClipReference);
}
