using Vantolo.Plumtide;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Tasks;
using Async = System.Threading.Tasks;

namespace Vantolo.Memory.Apartments;

/// <summary>The prompts of the game; each is the line of its name in sounds/voices.txt.</summary>
public enum ClipVOType { FirstTask, ShortFirstTask, SecondTask, TipFirstPart, QuestionFirstBuddy, QuestionSecondBuddy, Error }

public sealed class LocalizedMemoryApartmentsVoicesAsset() : LocalizedLines<ClipVOType>("games/memory/apartments/sounds");

public sealed class VoiceOver : TaskPrompts<LocalizedMemoryApartmentsVoicesAsset, ClipVOType>
{
    protected override Async.Task? Play(ClipVOType kind, VoiceLines<ClipVOType> voices) => kind switch
    {
        ClipVOType.FirstTask or ClipVOType.ShortFirstTask or ClipVOType.SecondTask or ClipVOType.Error => Say(voices[kind]),
        ClipVOType.TipFirstPart or ClipVOType.QuestionFirstBuddy or ClipVOType.QuestionSecondBuddy => Mention(voices[kind]),
        _ => null,
    };
}

/// <summary>The cover of the level: the house stays shut until the child is ready.</summary>
public sealed class MemoryApartmentsUI : MemoryStartScreen;

/// <summary>The game's voice: the opening, the tips and the questions after a right answer.</summary>
public sealed class MemoryApartmentsAudio : MemoryAudio<ClipVOType>
{
    public Async.Task PlayFirstTaskClip() => PlayOpening(ClipVOType.FirstTask, ClipVOType.ShortFirstTask);

    // The voice-over's own gate is the only one: the second part's tip is its opening again.
    public void PlayTip(Task currentTask) =>
        PlayClip(currentTask == Task.FirstPart ? ClipVOType.TipFirstPart : ClipVOType.SecondTask).Forget();

    public void PlayQuestion(int numberOfAnswers)
    {
        if (numberOfAnswers is 1 or 2)
            PlayClip(numberOfAnswers == 1 ? ClipVOType.QuestionFirstBuddy : ClipVOType.QuestionSecondBuddy).Forget();
    }

    public Async.Task PlayError() => PlayClip(ClipVOType.Error);
}
