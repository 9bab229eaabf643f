using Vantolo.Ludra.Core.KeylodeAssets;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Logic.Sequence;

public enum ClipVOType { Intro, ShortIntro, Tip, Error }

public sealed record SequenceVoicesAsset(
    AudioClipAssetReference IntroVoice,
    AudioClipAssetReference ShortIntroVoice,
    AudioClipAssetReference TipVoice,
    AudioClipAssetReference ErrorVoice);

public sealed class LocalizedSequenceVoiceAsset() : LocalizedVoices<SequenceVoicesAsset>(
    "games/logic/sequence/sounds", line => new(line("intro"), line("short-intro"), line("tip"), line("error")));

public sealed class VoiceOver : TaskPrompts<SequenceVoicesAsset, LocalizedSequenceVoiceAsset, ClipVOType>
{
    protected override Task? Play(ClipVOType kind, SequenceVoicesAsset voices) => kind switch
    {
        ClipVOType.Intro => Say(voices.IntroVoice),
        ClipVOType.ShortIntro => Say(voices.ShortIntroVoice),
        ClipVOType.Tip => Mention(voices.TipVoice),
        ClipVOType.Error => Say(voices.ErrorVoice),
        _ => null,
    };
}
