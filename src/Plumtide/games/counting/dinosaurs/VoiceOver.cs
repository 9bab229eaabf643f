/*
 * Maps the game's three prompts to their spoken lines. HowManyDinosaurs asks for a kind through
 * PlayClip, and the switch picks the line and how it is spoken.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.Dinosaurs;

/// <summary>The prompts of the game; each is the line of its name in sounds/voices.txt.</summary>
public enum ClipVOType { Intro, ShortIntro, Tip }

public sealed class LocalizedHowManyDinosaursVoicesAsset() : LocalizedLines<ClipVOType>("games/counting/dinosaurs/sounds");

public sealed class VoiceOver : TaskPrompts<LocalizedHowManyDinosaursVoicesAsset, ClipVOType>
{
    /// <summary>
    /// A kind without a case here gives null instead of a task, so a new prompt needs its own arm.
    /// </summary>
    protected override Task? Play(ClipVOType kind, VoiceLines<ClipVOType> voices) => kind switch
    {
        ClipVOType.Intro => PlayIntro(voices),
        ClipVOType.ShortIntro => PlayShortIntro(voices),
        ClipVOType.Tip => PlayTip(voices),
        _ => null,
    };

    Task PlayIntro(VoiceLines<ClipVOType> voices) => Say(voices[ClipVOType.Intro]);
    Task PlayShortIntro(VoiceLines<ClipVOType> voices) => Say(voices[ClipVOType.ShortIntro]);
    /// <summary>
    /// The tip goes through Mention, unlike the two intros, which go through Say.
    /// </summary>
    Task PlayTip(VoiceLines<ClipVOType> voices) => Mention(voices[ClipVOType.Tip]);
}
