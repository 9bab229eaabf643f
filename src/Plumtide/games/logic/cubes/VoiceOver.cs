/*
 * Decides how each prompt of the counting game is voiced, with the lines looked up by the prompt's
 * enum value.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Logic.Cubes;

/// <summary>The prompts of the game; each is the line of its name in sounds/voices.txt.</summary>
public enum ClipVOType { Intro, Tip, ErrorShapes, ErrorCubes }

public sealed class LocalizedCubesStopVoices() : LocalizedLines<ClipVOType>("games/logic/cubes/sounds");

public sealed class VoiceOver : TaskPrompts<LocalizedCubesStopVoices, ClipVOType>
{
    /// <summary>
    /// In a run of levels the intro is a finished task, so whoever awaits it goes on at once,
    /// without a word.
    /// </summary>
    protected override Task? Play(ClipVOType kind, VoiceLines<ClipVOType> voices) => kind switch
    {
        ClipVOType.Intro => Game.Instance.State.HasLevelsInSuccession() ? Task.CompletedTask : Say(voices[kind]),
        ClipVOType.Tip or ClipVOType.ErrorShapes or ClipVOType.ErrorCubes => Mention(voices[kind]),
        _ => null,
    };
}
