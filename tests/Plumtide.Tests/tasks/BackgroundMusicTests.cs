/*
 * Checks how background music carries on, ducks, stops and changes as scenes replace each other.
 * The music player lives in the persistent scene and so outlasts the calls to Show, which are what
 * end a fader or request a tune. The constructor records the clips that start and begins with
 * Meadow.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;

namespace Plumtide.Tests;

public sealed class BackgroundMusicTests : IDisposable
{
    readonly Headless game = new();
    readonly List<string> started = [];
    readonly AudioSource music;

    public BackgroundMusicTests()
    {
        music = Scenes.Persistent.Add(BackgroundMusicPlayer.Create()).Require<AudioSource>();
        AudioOutput.Started += clip => started.Add(clip.Name);
        game.Show(scene => scene.Music(Tunes.Meadow));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheSameTunePlaysOnAcrossScenes()
    {
        game.Show(scene => scene.Music(Tunes.Meadow, volume: 0.5f));
        // Asking for the tune already playing changes nothing, not even its volume.
        Assert.Equal(1, music.Volume);
        game.Show(scene => scene.Music(Tunes.Race));
        game.Run(Tunes.Race.Length + 1);
        Assert.Equal(["meadow", "race"], started);
        Assert.True(music.IsPlaying);
    }

    /// <summary>
    /// The volume goes down gradually, to 0.9 after 0.2 seconds, and rests at 0.7.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.9f)]
    [InlineData(2, 0.7f)]
    public void AFaderDucksTheMusicForAsLongAsItLives(float seconds, float ducked)
    {
        game.Show(scene => scene.Spawn(new BackgroundMusicFader()));
        game.Run(seconds);
        Assert.Equal(ducked, music.Volume, 0.02f);
        game.Show(_ => { });
        game.Run(1.6f);
        Assert.Equal(1, music.Volume);
    }

    [Fact]
    public void AStoppedTuneStartsAgainAtItsOwnVolume()
    {
        game.Show(scene => scene.Spawn(new BackgroundMusicStop()));
        game.Run(1.1f);
        Assert.False(music.IsPlaying);
        game.Show(scene => scene.Music(Tunes.Meadow, volume: 0.8f));
        Assert.Equal((2, 0.8f), (started.Count, music.Volume));
    }

    /// <summary>
    /// Halfway through the fade, the same tune returns to its earlier volume 1 and ignores the
    /// requested 0.8, while a different tune takes 0.8.
    /// </summary>
    [Theory]
    [InlineData("audio/sounds/meadow", 1)]
    [InlineData("audio/sounds/race", 0.8f)]
    public void LeavingDuringTheFadeDoesNotStrandTheVolume(string nextTune, float volume)
    {
        game.Show(scene => scene.Spawn(new BackgroundMusicStop()));
        game.Run(0.5f);
        game.Show(scene => scene.Music(nextTune, volume: 0.8f));
        game.Run(1);
        Assert.Equal((true, volume), (music.IsPlaying, music.Volume));
    }
}
