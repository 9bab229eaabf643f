using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.ShadowTheater;

/// <summary>The prompts of the game; each is the line of its name in sounds/voices.txt.</summary>
public enum ClipVOType { Intro, ShortIntro, Tip }

public sealed class LocalizedShadowTheaterVoiceAsset() : LocalizedLines<ClipVOType>("games/counting/shadows/sounds");

public sealed class VoiceOver : TaskPrompts<LocalizedShadowTheaterVoiceAsset, ClipVOType>
{
    protected override Task? Play(ClipVOType kind, VoiceLines<ClipVOType> voices) => kind switch
    {
        ClipVOType.Intro or ClipVOType.ShortIntro => Say(voices[kind]),
        ClipVOType.Tip => Mention(voices[kind]),
        _ => null,
    };
}
