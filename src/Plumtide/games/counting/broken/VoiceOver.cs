using Vantolo.Ludra.Core.KeylodeAssets;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.BrokenPictures;

/// <summary>The kinds of prompt; <see cref="Null"/> is none, once an error prompt has been played.</summary>
public enum ClipVOType { Intro, ShortIntro, Tip, Error, Null }

public sealed record BrokenPicturesVoicesAsset(
    AudioClipAssetReference IntroVoice,
    AudioClipAssetReference ShortIntroVoice,
    AudioClipAssetReference TipVoice,
    AudioClipAssetReference ErrorVoice);

public sealed class LocalizedBrokenPicturesStopVoices() : LocalizedVoices<BrokenPicturesVoicesAsset>("games/counting/broken/sounds", line => new(
    IntroVoice: line("intro"),
    ShortIntroVoice: line("short-intro"),
    TipVoice: line("tip"),
    ErrorVoice: line("error")));

public sealed class VoiceOver : TaskPrompts<BrokenPicturesVoicesAsset, LocalizedBrokenPicturesStopVoices, ClipVOType>
{
    bool errorPlayed = true;

    /// <summary>From the start of an error prompt until it has ended, however it ends, or another prompt has been asked for.</summary>
    public bool ErrorClipPlaying() => CurrentClipType == ClipVOType.Error && !errorPlayed;

    protected override Task? Play(ClipVOType kind, BrokenPicturesVoicesAsset voices) => kind switch
    {
        ClipVOType.Intro => PlayIntro(voices),
        ClipVOType.ShortIntro => PlayShortIntro(voices),
        ClipVOType.Tip => PlayTip(voices),
        ClipVOType.Error => PlayError(voices),
        _ => null,
    };

    Task PlayIntro(BrokenPicturesVoicesAsset voices) => Say(voices.IntroVoice);
    Task PlayShortIntro(BrokenPicturesVoicesAsset voices) => Say(voices.ShortIntroVoice);
    Task PlayTip(BrokenPicturesVoicesAsset voices) => Mention(voices.TipVoice);

    async Task PlayError(BrokenPicturesVoicesAsset voices)
    {
        errorPlayed = false;
        try
        {
            await Say(voices.ErrorVoice);
        }
        finally
        {
            // A clip that fails or is cut off must not hold the child's retry for ever.
            errorPlayed = true;
        }
    }
}
