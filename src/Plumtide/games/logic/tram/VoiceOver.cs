/*
 * Speaks the game's lines from a set of clips looked up by key for the current language. Numbered
 * lines have one clip per seat, and the play methods turn a number into its index by subtracting
 * one. They all go through Say, whose task lets the game wait for a clip, and which completes at
 * once when there is none.
 */
using System.Runtime.CompilerServices;
using Vantolo.Ludra.Core.KeylodeAssets;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Logic.TramStop;

/// <summary>In the lists, the line for the number n is at n - 1.</summary>
public sealed record TramStopVoicesAsset(
    IReadOnlyList<AudioClipAssetReference> IntroVoices,
    AudioClipAssetReference TipVoice,
    AudioClipAssetReference WrongStartVoice,
    AudioClipAssetReference WrongEndVoice,
    AudioClipAssetReference TapOnGoButtonVoice,
    IReadOnlyList<AudioClipAssetReference> CountVoices,
    IReadOnlyList<AudioClipAssetReference> RequiredCountVoices);

public sealed class LocalizedTramStopVoices() : LocalizedVoices<TramStopVoicesAsset>("games/logic/tram/sounds", line => new(
    IntroVoices: Numbered(line, "intro"),
    TipVoice: line("Help"),
    WrongStartVoice: line("wrong-start"),
    WrongEndVoice: line("wrong-end"),
    TapOnGoButtonVoice: line("go"),
    CountVoices: Numbered(line, "count"),
    RequiredCountVoices: Numbered(line, "need")))
{
    /// <summary>
    /// Keys count from 1 while the array counts from 0, so "count-1" lands at index 0. More seats
    /// call for more clips under each name.
    /// </summary>
    static AudioClipAssetReference[] Numbered(VoiceLine line, string name) =>
        [.. Enumerable.Range(1, DoubleDecker.Seats).Select(number => line($"{name}-{number}"))];
}

/// <summary>Plays even while the voice-over is off, muted by the mixer: the counting keeps the pace of its clips.</summary>
public sealed class VoiceOver : LocalizedVoiceOverBehaviour<TramStopVoicesAsset, LocalizedTramStopVoices>
{
    public bool IsAudioPlaying => VoiceSource.IsPlaying;
    /// <summary>
    /// Goes by the clip's name, which must contain the "Help" that TipVoice is looked up by;
    /// PlayTip in the game uses this to ignore a repeated press.
    /// </summary>
    public bool IsAudioPlayTip => VoiceSource is { IsPlaying: true, Clip: { } clip } && clip.Name.Contains("Help");

    /// <summary>
    /// Takes numbers from 1 to the seat count; 0 would be out of range. Without voices the index is
    /// not evaluated and Say gets null.
    /// </summary>
    public Task PlayIntro(int passengerNumber) => Say(Voices?.IntroVoices[passengerNumber - 1]);
    public Task PlayTip() => Say(Voices?.TipVoice);
    public Task PlayTapOnGoButton() => Say(Voices?.TapOnGoButtonVoice);
    public Task PlayWrongStart() => Say(Voices?.WrongStartVoice);
    public Task PlayCount(int number) => Say(Voices?.CountVoices[number - 1]);
    public Task PlayNeed(int number) => Say(Voices?.RequiredCountVoices[number - 1]);
    /// <summary>
    /// Returns nothing to await, so the game moves on while the line is still being spoken.
    /// </summary>
    public void PlayWrongEnd() => Say(Voices?.WrongEndVoice).Forget();
    public void StopPlayClip() => Stop();

    /// <summary>
    /// The key defaults to the name of the calling method, such as "PlayTip", so renaming a play
    /// method changes the key it passes on.
    /// </summary>
    Task Say(AudioClipAssetReference? clip, [CallerMemberName] string key = "") =>
        clip is null ? Task.CompletedTask : PlayClipAsync(clip, key);
}
