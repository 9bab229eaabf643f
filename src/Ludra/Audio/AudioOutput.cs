namespace Ludra;

/// <summary>Where all sound goes. Until a device is connected nothing is decoded.</summary>
public static class AudioOutput
{
    internal const float MaxPitch = 4;

    sealed class State
    {
        public SoftwareMixer? Mixer;
        public AudioGroup? DefaultGroup;
        public bool Paused;
        public Action<AudioClip>? Started;
    }

    static readonly PerRun<State> state = new(() => new());

    /// <summary>The group of sounds that name none, so that no sound escapes the mixer.</summary>
    public static AudioGroup? DefaultGroup { get => state.Value.DefaultGroup; set => state.Value.DefaultGroup = value; }

    /// <summary>Holds every sound where it is, except those that ignore the pause.</summary>
    public static bool Paused
    {
        get => state.Value.Paused;
        set
        {
            state.Value.Paused = value;
            state.Value.Mixer?.Paused = value;
        }
    }

    /// <summary>Raised whenever a clip starts to play.</summary>
    public static event Action<AudioClip> Started
    {
        add => state.Value.Started += value;
        remove => state.Value.Started -= value;
    }

    /// <summary>Gives a device the stream of everything that is played from now on.</summary>
    public static IAudioStream Connect() => state.Value.Mixer = new() { Paused = Paused };

    /// <summary>Plays a clip to its end, whatever becomes of the scene.</summary>
    public static void Play(AudioClip clip, AudioGroup? group, float volume = 1, float pitch = 1, bool ignoresPause = false)
    {
        pitch = Math.Clamp(pitch, 1 / MaxPitch, MaxPitch);
        Start(new(clip, new() { Group = group, Volume = volume, Pitch = pitch, IgnoresPause = ignoresPause }));
    }

    internal static Playback Start(Playback playback)
    {
        playback.Channel.Group ??= DefaultGroup;
        state.Value.Mixer?.Add(playback);
        state.Value.Started?.Invoke(playback.Clip);
        return playback;
    }
}
