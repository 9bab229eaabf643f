/*
 * Ties eight mixer parameters to three stored switches. Music and voice have a switch each, and
 * the other six share SfxOnOffState. Each MixerVolume combines its own level with its switch and
 * writes the result to the mixer, so turning a switch off silences its parameters without losing
 * their volumes.
 */
using Vantolo.Ludra.Storage;

namespace Oskary.Infrastructure.Audio;

/// <summary>The three stored sound switches, and the mixer volumes that follow them.</summary>
public sealed class AudioManager
{
    public AudioManager(AudioMixer audioMixer)
    {
        ArgumentNullException.ThrowIfNull(audioMixer);
        // Each MixerVolume takes the level it finds now as its full volume, so the mixer must
        // still hold its intended levels here; one found at the silent bound would have no range
        // to move in.
        MusicVolume = new(audioMixer, "Music.Volume", MusicOnOffState);
        SfxVolume = new(audioMixer, "Sfx.Volume", SfxOnOffState);
        VoiceVolume = new(audioMixer, "Voice.Volume", VoiceOverOnOffState);
        UiVolume = new(audioMixer, "UI.Volume", SfxOnOffState);
        EnvironmentVolume = new(audioMixer, "Environment.Volume", SfxOnOffState);
        EmotionsVolume = new(audioMixer, "Emotions.Volume", SfxOnOffState);
        ActionsVolume = new(audioMixer, "Actions.Volume", SfxOnOffState);
        FootStepsVolume = new(audioMixer, "FootSteps.Volume", SfxOnOffState);
    }

    public BooleanPreferencesProperty MusicOnOffState { get; } = new(Preferences.Default, "App.Audio.MusicIsOn", true);
    public BooleanPreferencesProperty SfxOnOffState { get; } = new(Preferences.Default, "App.Audio.SfxIsOn", true);
    public BooleanPreferencesProperty VoiceOverOnOffState { get; } = new(Preferences.Default, "App.Audio.VoiceOverIsOn", false);

    public MixerVolume MusicVolume { get; }
    public MixerVolume SfxVolume { get; }
    public MixerVolume VoiceVolume { get; }
    public MixerVolume UiVolume { get; }
    public MixerVolume EnvironmentVolume { get; }
    public MixerVolume EmotionsVolume { get; }
    public MixerVolume ActionsVolume { get; }
    public MixerVolume FootStepsVolume { get; }
}
