namespace Vantolo.Plumtide.Audio;

/// <summary>The groups of the game's mixer.</summary>
public enum MixerGroup { Sfx, Music, Voice, UI, Environment, Emotions, Actions, FootSteps }

/// <summary>The game's mixer. The clips are rendered equally loud, so these levels are the whole balance.</summary>
public static class Mix
{
    static readonly PerRun<AudioMixer> mixer = new(() => new([.. Enum.GetValues<MixerGroup>().Select(Create)]));

    public static AudioMixer Mixer => mixer.Value;

    public static AudioGroup Of(MixerGroup group) => Mixer[group.ToString()];

    static AudioGroup Create(MixerGroup group) => new(group.ToString(), group switch
    {
        MixerGroup.Music => -9,
        MixerGroup.UI => -2,
        _ => 0,
    });
}
