/*
 * Loads the game's audio into a fresh run for each test, since xUnit builds the class anew per
 * case and disposes it afterwards. The tests flip a switch, request a volume or select a locale,
 * then read the outcome back from the static mixer or from the keys of the chosen clips.
 */
using Oskary.Infrastructure.Audio;
using Plumtide.Tests.Core;
using Vantolo.Ludra.Core.KeylodeAssets;
using Vantolo.Plumtide.Audio;

namespace Plumtide.Tests;

public sealed class ApplicationAudioTests : IDisposable
{
    readonly HostedRun run = new();
    readonly ApplicationAudio audio;

    public ApplicationAudioTests() => audio = run.Await(ApplicationAudio.Load());

    public void Dispose() => run.Dispose();

    [Fact]
    public void EachSwitchSilencesItsGroupsAndIsRemembered()
    {
        // Reads the levels afresh at each call, so each assertion sees the effect of the latest
        // switch.
        MixerGroup[] Silent() => [.. Enum.GetValues<MixerGroup>().Where(group => Mix.Of(group).Level == AudioGroup.Off)];
        var musicLevel = Mix.Of(MixerGroup.Music).Level;
        Assert.Equal([MixerGroup.Voice], Silent());

        audio.AudioManager.MusicOnOffState.Value = false;
        audio.AudioManager.VoiceOverOnOffState.Value = true;
        Assert.Equal([MixerGroup.Music], Silent());

        audio.AudioManager.MusicOnOffState.Value = true;
        audio.AudioManager.SfxOnOffState.Value = false;
        // The effects switch governs whatever is neither music nor voice. Music must also regain
        // its earlier level, not just any audible one.
        Assert.Equal(Enum.GetValues<MixerGroup>().Except([MixerGroup.Music, MixerGroup.Voice]), Silent());
        Assert.Equal(musicLevel, Mix.Of(MixerGroup.Music).Level);
        // A second manager starts with the switch off, so the choice outlives the first.
        Assert.False(new AudioManager(new()).SfxOnOffState.Value);
    }

    [Theory]
    [InlineData(-10, 0.5f, -45, 0.5f)]
    [InlineData(-10, 1.5f, -10, 1)]
    [InlineData(-10, -1, -80, 0)]
    [InlineData(-80, 1, -80, 0)]
    public void AVolumeIsLinearInDecibels(float authored, float requested, float level, float effective)
    {
        // Level runs from -80 up to the authored value: -80 + 0.5 × 70 = -45. Requests are held to
        // 0..1, and a group authored at -80 has no range, so it reports 0 even for 1.
        var group = new AudioGroup("Test", authored);
        var volume = new MixerVolume(new(group), "Test.Volume") { Value = requested };
        Assert.Equal((level, effective), (group.Level, volume.GetVolume()));
    }

    [Theory]
    [InlineData("ru", "ru/well-done", "ru/good-job")]
    [InlineData("en-GB", "en/well-done", "en-GB/good-job")]
    [InlineData("ja", "en/well-done", "en/good-job")]
    public void PraiseFollowsTheLocaleAndFallsBackLineByLine(string locale, string first, string last)
    {
        Locales.Selected = new(locale);
        var voices = audio.CommonCorrectVoices.CommonVoices;
        Assert.EndsWith(first, voices[0].Key);
        Assert.EndsWith(last, voices[^1].Key);
    }

    [Fact]
    public void ATasksOwnPraiseGetsWhatTheRateLeaves()
    {
        AudioClipAssetReference own = "own";
        // About 300 of 1000 draws should be the task's own clip; the bounds absorb chance.
        Assert.InRange(Enumerable.Range(0, 1000).Count(_ => audio.CommonCorrectVoices.GetVoiceOver([own]) == own), 250, 350);
    }
}
