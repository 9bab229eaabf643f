using Vantolo.Ludra.Core.KeylodeAssets;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.Packing;

/// <summary>The prompt kinds of the packing game. Error has no line and is never asked for.</summary>
public enum ClipVOType { Intro = 0, Tip = 1, ShortIntro = 2, Error = 3 }

/// <summary>The packing game's lines in one locale.</summary>
public sealed record PackingVoicesAsset(AudioClipAssetReference IntroVoice, AudioClipAssetReference ShortIntroVoice, AudioClipAssetReference TipVoice);

public sealed class LocalizedPackingStopVoices() : LocalizedVoices<PackingVoicesAsset>("games/puzzles/packing/sounds", line => new(
    IntroVoice: line("intro"),
    ShortIntroVoice: line("short-intro"),
    TipVoice: line("tip")));

/// <summary>
/// Speaks to the ages that have prompts, whatever the voice-over switch says: the voice group's volume is what silences it.
/// </summary>
public sealed class VoiceOver : LocalizedVoiceOverBehaviour<PackingVoicesAsset, LocalizedPackingStopVoices>
{
    public Task PlayClip(ClipVOType kind)
    {
        if (Game.Instance.State.SelectedAgeRange is not (AgeRange.From0To4 or AgeRange.From5To6) || Voices is not { } voices)
            return Task.CompletedTask;

        return kind switch
        {
            ClipVOType.Intro => PlayIntro(voices),
            ClipVOType.ShortIntro => PlayShortIntro(voices),
            ClipVOType.Tip => PlayTip(voices),
            _ => throw new NotSupportedException($"{nameof(ClipVOType)}: {kind} is not supported."),
        };
    }

    Task PlayIntro(PackingVoicesAsset voices) => PlayClipAsync(voices.IntroVoice);

    Task PlayShortIntro(PackingVoicesAsset voices) => PlayClipAsync(voices.ShortIntroVoice);

    Task PlayTip(PackingVoicesAsset voices)
    {
        PlayClip(voices.TipVoice);
        return Task.CompletedTask;
    }
}
