using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.WhoIsOdd;

/// <summary>The prompts of the game; each is the line of its name in sounds/voices.txt.</summary>
public enum ClipVOType { Intro, ShortIntro, Tip, Error }

public sealed class LocalizedWhoIsOddVoiceAsset() : LocalizedLines<ClipVOType>("games/puzzles/whoisodd/sounds");

public sealed class VoiceOver : TaskPrompts<LocalizedWhoIsOddVoiceAsset, ClipVOType>
{
    protected override Task? Play(ClipVOType kind, VoiceLines<ClipVOType> voices) => kind switch
    {
        ClipVOType.Intro or ClipVOType.ShortIntro => Say(voices[kind]),
        ClipVOType.Tip or ClipVOType.Error => Mention(voices[kind]),
        _ => null,
    };
}
