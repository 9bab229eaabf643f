using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.WhoIsOdd;

/// <summary>The four sounds, which always play, and the prompts, which need the voice-over.</summary>
public sealed class WhoIsOddAudio : TaskAudio<ClipVOType>
{
    public required AudioSource ShowPlatformSpin { get; init; }
    public required AudioSource CrowdFinish { get; init; }

    protected override ClipVOType Intro => ClipVOType.Intro;
    protected override ClipVOType ShortIntro => ClipVOType.ShortIntro;
    protected override ClipVOType Tip => ClipVOType.Tip;

    public void PlaySpinSound() => ShowPlatformSpin.Play();
    public void PlayInCorrectSound() => PlayIncorrectSound();
    public void PlayCrowdFinishSound() => CrowdFinish.Play();
}

/// <summary>Holds the "?" button.</summary>
public sealed class WhoIsOddUI : QuestionButtonHolder;
