using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.ShadowTheater;

/// <summary>The game's sounds, and the intro.</summary>
public sealed class ShadowTheaterAudio : TaskAudio<ClipVOType>
{
    /// <summary>The intro has been spoken; never raised while voice prompts are off.</summary>
    public event Action? OnInroCompleted
    {
        add => OnIntroCompleted += value;
        remove => OnIntroCompleted -= value;
    }

    protected override ClipVOType Intro => ClipVOType.Intro;
    protected override ClipVOType ShortIntro => ClipVOType.ShortIntro;
    protected override ClipVOType Tip => ClipVOType.Tip;
}

/// <summary>The question button, whose clicks belong to this component's active periods.</summary>
public sealed class ShadowTheaterUI : QuestionButtonHolder
{
    public void SetUpUI() => SetUp();
}
