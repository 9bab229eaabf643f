namespace Ludra;

/// <summary>Plays clips while it is enabled. Its timing follows the unscaled clock, with or without a sound device.</summary>
public sealed class AudioSource : Component
{
    readonly Channel channel = new();
    readonly List<Playback> oneShots = [];
    Playback? playback;
    float? delay;

    public AudioClip? Clip { get; set; }

    public AudioGroup? Group { get => channel.Group; set => channel.Group = value; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get => channel.Volume; set => channel.Volume = Math.Clamp(value, 0, 1); }

    /// <summary>The speed of playing: 2 is an octave higher and half as long.</summary>
    public float Pitch { get => channel.Pitch; set => channel.Pitch = Math.Clamp(value, 0, AudioOutput.MaxPitch); }

    /// <summary>Plays on through <see cref="AudioOutput.Paused"/>.</summary>
    public bool IgnoresPause { get => channel.IgnoresPause; set => channel.IgnoresPause = value; }

    public bool Loop
    {
        get;
        set
        {
            field = value;
            playback?.Loop = value;
        }
    }

    public bool PlayOnEnable { get; set; }

    /// <summary>True from a play, delayed or one-shot included, until its end.</summary>
    public bool IsPlaying => delay is not null || playback is not null || oneShots.Count > 0;

    /// <summary>Plays <see cref="Clip"/> from its start, in place of the clip that was playing. One-shots go on.</summary>
    public void Play()
    {
        StopClip();
        if (Clip is not null && IsActiveAndEnabled)
            playback = AudioOutput.Start(new(Clip, channel) { Loop = Loop });
    }

    public void PlayDelayed(float seconds)
    {
        StopClip();
        if (IsActiveAndEnabled)
            delay = seconds;
    }

    /// <summary>Plays a clip over whatever is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        if (IsActiveAndEnabled)
            oneShots.Add(AudioOutput.Start(new(clip, channel, volume)));
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        StopClip();
        oneShots.ForEach(shot => shot.Stopped = true);
        oneShots.Clear();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying || (AudioOutput.Paused && !IgnoresPause))
            return;

        var seconds = Time.UnscaledDelta;
        foreach (var shot in oneShots)
            shot.Advance(seconds);
        oneShots.RemoveAll(shot => shot.IsOver);

        playback?.Advance(seconds);
        if (playback is { IsOver: true })
            playback = null;

        delay -= seconds;
        if (delay <= 0)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    void StopClip()
    {
        playback?.Stopped = true;
        playback = null;
        delay = null;
    }
}
