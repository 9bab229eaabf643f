namespace Vantolo.Plumtide.Audio;

/// <summary>A clip and the mixer group that it belongs on.</summary>
public sealed record SoundEffect(string Key, MixerGroup Group = MixerGroup.Actions)
{
    public AudioClip Clip => AudioClip.Load(Key);

    /// <summary>The pause menu's own buttons must still be heard.</summary>
    bool IgnoresPause => Group == MixerGroup.UI;

    /// <summary>Plays it to its end, over whatever else is sounding.</summary>
    public void Play(float volume = 1, float pitch = 1) => AudioOutput.Play(Clip, Mix.Of(Group), volume, pitch, IgnoresPause);

    /// <summary>A source that holds it, for a sound that is to be stopped, looped or delayed.</summary>
    public AudioSource Source(bool loop = false) =>
        new() { Clip = Clip, Group = Mix.Of(Group), Loop = loop, IgnoresPause = IgnoresPause };
}
