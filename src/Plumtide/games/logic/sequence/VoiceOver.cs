using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Logic.Sequence;

/// <summary>The prompts of the game; each is the line of its name in sounds/voices.txt.</summary>
public enum ClipVOType { Intro, ShortIntro, Tip, Error }

public sealed class LocalizedSequenceVoiceAsset() : LocalizedLines<ClipVOType>("games/logic/sequence/sounds");

public sealed class VoiceOver : TaskPrompts<LocalizedSequenceVoiceAsset, ClipVOType>
{
    protected override Task? Play(ClipVOType kind, VoiceLines<ClipVOType> voices) => kind switch
    {
        ClipVOType.Intro or ClipVOType.ShortIntro or ClipVOType.Error => Say(voices[kind]),
        ClipVOType.Tip => Mention(voices[kind]),
        _ => null,
    };
}
