/*
 * Checks which clips really start, when a request is turned away and when prompts stay silent.
 * Listen gathers each clip that AudioOutput reports as started, so a test compares sounds begun
 * with sounds asked for. The nested types make up a small prompt set: LocalizedLines supplies the
 * clips of a language, and VoiceOver picks one by its kind.
 */
using Vantolo.Ludra.Core.Audio;
using Vantolo.Ludra.Core.KeylodeAssets;
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;

namespace Plumtide.Tests;

public class VoiceOverTests
{
    enum ClipVOType { Intro, Tip, Error }

    sealed record Lines(AudioClipAssetReference Intro, AudioClipAssetReference Tip);

    /// <summary>
    /// A clip's key is made of folder, language and line: "great" in Russian becomes
    /// "audio/sounds/ru/great".
    /// </summary>
    sealed class LocalizedLines() : LocalizedVoices<Lines>("audio/sounds", line => new(line("great"), line("try-again")));

    sealed class VoiceOver : TaskPrompts<Lines, LocalizedLines, ClipVOType>
    {
        /// <summary>
        /// A null task marks a kind without a line, which PlayClip turns into a
        /// NotSupportedException naming the enum and the value.
        /// </summary>
        protected override Task? Play(ClipVOType kind, Lines voices) => kind switch
        {
            ClipVOType.Intro => Say(voices.Intro),
            ClipVOType.Tip => Mention(voices.Tip),
            _ => null,
        };
    }

    [Fact]
    public void AKeyIsBusyUntilItsOwnPlayEndsHoweverItEnds()
    {
        using var game = new Headless();
        var heard = Listen();
        var player = new AudioPlayer<string>(game.Show(_ => { }).Spawn(new AudioSource()));
        // The failed load must free key A again, or the pop below would not be heard.
        Assert.Throws<ContentException>(() => game.Await(player.PlayClip("A", "missing")));

        var cutOff = player.PlayClip("A", Sfx.Pop.Key);
        var playing = player.PlayClip("B", Sfx.Fanfare.Key);
        game.Await(cutOff);
        // The end of A's play must not free B, whose fanfare is still sounding: the tap completes
        // at once and is missing from the clips heard.
        Assert.True(player.PlayClip("B", Sfx.Tap.Key).IsCompleted);
        game.Await(playing);
        game.Await(player.PlayClip("B", Sfx.Coin.Key));
        Assert.Equal(["pop", "fanfare", "coin"], heard.Select(clip => clip.Name));
    }

    [Fact]
    public void PromptsAreSpokenOnlyWhenSwitchedOnAndInALanguageThatHasThem()
    {
        using var game = new SmallGame();
        var voice = game.Show(_ => { }).Spawn(new VoiceOver());
        var toggle = voice.Node.Spawn(new Toggle());
        toggle.Node.Attach(new VoiceOverEnabledToggle { Toggle = toggle });
        var heard = Listen();
        game.Await(voice.PlayClip(ClipVOType.Intro));
        game.Step();

        toggle.IsOn = true;
        // The switch is on now, but French has no lines, so the prompt ends without a sound.
        Game.Instance.State.SelectedLocale = new("fr");
        game.Await(voice.PlayClip(ClipVOType.Intro));
        Assert.Empty(heard);

        Game.Instance.State.SelectedLocale = new("ru");
        Assert.False(voice.PlayClip(ClipVOType.Intro).IsCompleted);
        // The tip is asked for twice but heard once: while the intro speaks it completes at once
        // in silence, and after Stop it plays.
        Assert.True(voice.PlayClip(ClipVOType.Tip).IsCompleted);
        voice.Stop();
        game.Await(voice.PlayClip(ClipVOType.Tip));
        Assert.Equal(["audio/sounds/ru/great", "audio/sounds/ru/try-again"], heard.Select(clip => clip.Key));

        var error = Assert.Throws<NotSupportedException>(() => game.Await(voice.PlayClip(ClipVOType.Error)));
        Assert.Equal("ClipVOType: Error is not supported.", error.Message);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AStandAloneLineNeedsItsOwnPreference(bool isOn, int plays)
    {
        using var game = new Headless();
        static Node Player()
        {
            var source = new Node().Attach(new AudioSource());
            return source.Node.Attach(new TaskVoiceOverPlayer { AudioClip = Sfx.Pop.Clip, AudioSource = source }).Node;
        }

        var heard = Listen();
        // The preference is written before the line is spawned; when it is off, the line's node
        // ends up inactive and Play starts nothing.
        Prefs.SetFlag("App.Settings.UseVoiceOver", isOn);
        var line = new TaskVoiceOver { LocalizedPlayer = new(_ => Player) };
        game.Show(scene => scene.Spawn(line));
        line.Play();
        Assert.Equal((isOn, plays), (line.Node.Active, heard.Count));
    }

    /// <summary>
    /// Only clips started after this call are gathered, so call it before the first play that
    /// counts.
    /// </summary>
    static List<AudioClip> Listen()
    {
        List<AudioClip> heard = [];
        AudioOutput.Started += heard.Add;
        return heard;
    }
}
