using Vantolo.Plumtide.Tasks;

namespace Vantolo.Logic.Sequence;

/// <summary>The four sounds, which always play, and the prompts, which need the voice-over.</summary>
public sealed class LogicSequenceAudio : TaskAudio<ClipVOType>
{
    public required AudioSource Click { get; init; }
    public required AudioSource Whoosh { get; init; }

    protected override ClipVOType Intro => ClipVOType.Intro;
    protected override ClipVOType ShortIntro => ClipVOType.ShortIntro;
    protected override ClipVOType Tip => ClipVOType.Tip;

    public void PlayClickSound() => Click.Play();
    public void PlayWhooshSound() => Whoosh.Play();
}

/// <summary>Holds the "?" button.</summary>
public sealed class LogicSequenceUI : QuestionButtonHolder;
