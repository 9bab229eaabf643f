using Vantolo.Plumtide;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Tasks;
using Async = System.Threading.Tasks;

namespace Vantolo.Memory.Picture;

/// <summary>The prompts of the game; each is the line of its name in sounds/voices.txt.</summary>
public enum ClipVOType { FirstTask, ShortFirstTask, SecondTask, ShortSecondTask, TipFirstPart, TipSecondPart, Error }

public sealed class LocalizedMemoryPicturesVoicesAsset() : LocalizedLines<ClipVOType>("games/memory/picture/sounds");

public sealed class VoiceOver : TaskPrompts<LocalizedMemoryPicturesVoicesAsset, ClipVOType>
{
    protected override Async.Task? Play(ClipVOType kind, VoiceLines<ClipVOType> voices) => kind switch
    {
        ClipVOType.FirstTask or ClipVOType.ShortFirstTask or ClipVOType.SecondTask or ClipVOType.ShortSecondTask or ClipVOType.Error
            => Say(voices[kind]),
        ClipVOType.TipFirstPart or ClipVOType.TipSecondPart => Mention(voices[kind]),
        _ => null,
    };
}

/// <summary>The cover of the level: the photo is hidden until the child is ready.</summary>
public sealed class MemoryPictureUI : MemoryStartScreen;

/// <summary>The game's voice: the two openings and the tips.</summary>
public sealed class MemoryPictureTaskAudio : MemoryAudio<ClipVOType>
{
    public Async.Task PlayFirstTaskClip() => PlayOpening(ClipVOType.FirstTask, ClipVOType.ShortFirstTask);

    public Async.Task PlaySecondTaskClip() => IsVoiceOverEnabled
        ? PlayClip(HasLevelsInSuccession ? ClipVOType.ShortSecondTask : ClipVOType.SecondTask)
        : Async.Task.CompletedTask;

    public void PlayTip(Task currentTask)
    {
        if (IsVoiceOverEnabled)
            PlayClip(currentTask == Task.First ? ClipVOType.TipFirstPart : ClipVOType.TipSecondPart).Forget();
    }

    public Async.Task PlayError() => PlayClip(ClipVOType.Error);
}
