using Oskary.Infrastructure.Audio;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Plumtide.Audio;

/// <summary>The game's audio root: the music player, the mixer and its switches, and the praise of the selected locale.</summary>
public sealed class ApplicationAudio : IDisposable
{
    const string MusicPlayerKey = "BackgroundMusicPlayer";
    const string MixerKey = "AudioMixer";

    readonly LocalizedCommonCorrectVoices correctVoices;

    ApplicationAudio(BackgroundMusicPlayer player, AudioMixer mixer, AudioProjectSettings settings)
    {
        BackgroundMusicPlayer = player;
        AudioMixer = mixer;
        AudioManager = new(mixer);
        correctVoices = settings.CorrectVoices;
        CommonCorrectVoices = correctVoices.Load();
        Locales.SelectedChanged += SelectedLocaleChanged;
    }

    public AudioMixer AudioMixer { get; }
    public AudioManager AudioManager { get; }
    public BackgroundMusicPlayer BackgroundMusicPlayer { get; }
    public CommonCorrectVoicesAsset CommonCorrectVoices { get; private set; }

    /// <summary>Registers what <see cref="Load"/> asks for.</summary>
    public static void RegisterAssets()
    {
        Assets.RegisterTemplate(MusicPlayerKey, BackgroundMusicPlayer.Create);
        Assets.Register(MixerKey, () => Mix.Mixer);
        Assets.Register(AudioProjectSettings.Key, () => new AudioProjectSettings { CorrectVoices = new() });
    }

    public static async Task<ApplicationAudio> Load()
    {
        var player = (await Assets.Instantiate(MusicPlayerKey, Scenes.Persistent)).Require<BackgroundMusicPlayer>();
        var mixer = await Assets.Load<AudioMixer>(MixerKey);
        AudioOutput.DefaultGroup = Mix.Of(MixerGroup.Sfx);
        return new(player, mixer, await AudioProjectSettings.Load(CancellationToken.None));
    }

    public void Dispose() => Locales.SelectedChanged -= SelectedLocaleChanged;

    // A failure keeps the voices that we had, and must not stop the language from changing.
    void SelectedLocaleChanged(Locale locale) => Log.Guard(() => CommonCorrectVoices = correctVoices.In(locale));
}
