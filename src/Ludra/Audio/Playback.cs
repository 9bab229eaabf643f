namespace Ludra;

/// <summary>What the playbacks of one source share. The game's thread writes it, the device's thread reads it.</summary>
sealed class Channel
{
    public AudioGroup? Group;
    public float Volume = 1;
    public float Pitch = 1;
    public bool IgnoresPause;
}

/// <summary>One playing of a clip.</summary>
sealed class Playback(AudioClip clip, Channel channel, float volume = 1)
{
    /// <summary>Seconds of the clip that have gone by on the engine's clock, which the device has no say in.</summary>
    float elapsed;

    public volatile bool Loop;
    public volatile bool Stopped;

    public AudioClip Clip => clip;
    public Channel Channel => channel;
    public float Gain => volume * channel.Volume * (channel.Group?.Gain ?? 1);
    public bool IsOver => Stopped || (!Loop && elapsed >= clip.Length);

    public void Advance(float seconds)
    {
        elapsed += seconds * channel.Pitch;
        if (Loop && clip.Length > 0)
            elapsed %= clip.Length;
    }
}
