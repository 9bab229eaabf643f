/*
 * Ties each prompt of the game to its localized line and to one of two ways of speaking it, for
 * callers that ask through PlayClip, as Robot does.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.Associations;

/// <summary>The prompts of the game; each is the line of its name in sounds/voices.txt.</summary>
public enum ClipVOType { FirstTask, ShortFirstTask, SecondTask, Tip, Error }

public sealed class LocalizedAssociationsVoicesAsset() : LocalizedLines<ClipVOType>("games/counting/associations/sounds");

public sealed class VoiceOver : TaskPrompts<LocalizedAssociationsVoicesAsset, ClipVOType>
{
    /// <summary>
    /// Task prompts go through Say, Tip and Error through Mention; a new kind yields null until it
    /// is given a case here.
    /// </summary>
    protected override Task? Play(ClipVOType kind, VoiceLines<ClipVOType> voices) => kind switch
    {
        ClipVOType.FirstTask or ClipVOType.ShortFirstTask or ClipVOType.SecondTask => Say(voices[kind]),
        ClipVOType.Tip or ClipVOType.Error => Mention(voices[kind]),
        _ => null,
    };
}
