using Vantolo.Ludra.Core.KeylodeAssets;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Logic.Cubes;

public enum ClipVOType { Intro, Tip, ErrorShapes, ErrorCubes }

public sealed record CubesVoicesAsset(
    AudioClipAssetReference IntroVoice,
    AudioClipAssetReference TipVoice,
    AudioClipAssetReference ErrorVoiceShapes,
    AudioClipAssetReference ErrorVoiceCubes);

public sealed class LocalizedCubesStopVoices() : LocalizedVoices<CubesVoicesAsset>(
    "games/logic/cubes/sounds", line => new(line("intro"), line("tip"), line("error-shapes"), line("error-cubes")));

public sealed class VoiceOver : TaskPrompts<CubesVoicesAsset, LocalizedCubesStopVoices, ClipVOType>
{
    protected override Task? Play(ClipVOType kind, CubesVoicesAsset voices) => kind switch
    {
        ClipVOType.Intro => Game.Instance.State.HasLevelsInSuccession() ? Task.CompletedTask : Say(voices.IntroVoice),
        ClipVOType.Tip => Mention(voices.TipVoice),
        ClipVOType.ErrorShapes => Mention(voices.ErrorVoiceShapes),
        ClipVOType.ErrorCubes => Mention(voices.ErrorVoiceCubes),
        _ => null,
    };
}
