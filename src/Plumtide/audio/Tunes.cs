using Vantolo.Plumtide.Tasks;

namespace Vantolo.Plumtide.Audio;

/// <summary>The background music: <c>scene.Music(Tunes.Meadow)</c>.</summary>
public static class Tunes
{
    /// <summary>Bright and friendly.</summary>
    public static AudioClip Welcome => "audio/sounds/welcome";

    /// <summary>An easy, swinging walk.</summary>
    public static AudioClip Stroll => "audio/sounds/stroll";

    /// <summary>Lilting and open-air.</summary>
    public static AudioClip Meadow => "audio/sounds/meadow";

    /// <summary>Calm and sparse, to think over.</summary>
    public static AudioClip Ponder => "audio/sounds/ponder";

    /// <summary>Quick and eager.</summary>
    public static AudioClip Race => "audio/sounds/race";

    /// <summary>Slow and hushed.</summary>
    public static AudioClip Lullaby => "audio/sounds/lullaby";

    /// <summary>A busy little waltz.</summary>
    public static AudioClip Cafe => "audio/sounds/cafe";

    /// <summary>For dancing.</summary>
    public static AudioClip Disco => "audio/sounds/disco";

    /// <summary>Curious and a little sly.</summary>
    public static AudioClip Tiptoe => "audio/sounds/tiptoe";

    /// <summary>A sunny calypso.</summary>
    public static AudioClip Seaside => "audio/sounds/seaside";

    /// <summary>Plays the tune when the scene starts. A tune that is playing already goes on without a break.</summary>
    public static void Music(this Scene scene, AudioClip tune, float volume = 1) =>
        scene.Spawn(new SetBackgroundMusic { AudioClip = tune, Volume = volume });

    /// <summary>Plays the tune from a source that ends with the scene, for a game that sets the volume itself.</summary>
    public static AudioSource OwnMusic(this Scene scene, AudioClip tune)
    {
        scene.Spawn(new BackgroundMusicStop { DisableFade = true });
        return scene.Spawn(new AudioSource { Clip = tune, Group = Mix.Of(MixerGroup.Music), Loop = true, PlayOnEnable = true });
    }
}
