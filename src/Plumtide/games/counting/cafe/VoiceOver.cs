/*
 * Plays the café's voice prompts and sound effects. CafeGameAudio picks a clip kind and VoiceOver
 * maps it to a line: intros go through Say, the tip and the error through Mention. The intro is
 * awaited, so that its end can be told; tip and error run on unawaited.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Plumtide.Cafe;

/// <summary>The prompts of the café; each is the line of its name in sounds/voices.txt.</summary>
public enum ClipVOType { Intro, ShortIntroOneLamp, ShortIntroFewLamps, Tip, Error }

public sealed class LocalizedCafeVoices() : LocalizedLines<ClipVOType>("games/counting/cafe/sounds");

public sealed class VoiceOver : TaskPrompts<LocalizedCafeVoices, ClipVOType>
{
    protected override Task? Play(ClipVOType kind, VoiceLines<ClipVOType> voices) => kind switch
    {
        ClipVOType.Intro or ClipVOType.ShortIntroOneLamp or ClipVOType.ShortIntroFewLamps => Say(voices[kind]),
        ClipVOType.Tip or ClipVOType.Error => Mention(voices[kind]),
        _ => null,
    };
}

/// <summary>The café's sounds and its intro. The intro's end is told even while voice prompts are off.</summary>
public sealed class CafeGameAudio : Component
{
    public required AudioSource TurnLights { get; init; }
    public required AudioSource WrongAnswer { get; init; }
    public required VoiceOver VoiceOver { get; init; }

    public event Action? OnIntroCompleted;

    public async Task PlayIntroSounds(int missingLampsNumber, CancellationToken token)
    {
        // The callback's flag picks the short intro over the full one. If this await throws, the
        // event below is not raised.
        await MiniGame.PlayIntro(inSuccession => inSuccession ? PlayShortIntro(missingLampsNumber) : VoiceOver.PlayClip(ClipVOType.Intro), token);
        OnIntroCompleted?.Invoke();
    }

    /// <summary>
    /// Exactly 1 takes the one-lamp line; 2, but also 0, takes the other.
    /// </summary>
    Task PlayShortIntro(int missingLampsNumber) =>
        VoiceOver.PlayClip(missingLampsNumber == 1 ? ClipVOType.ShortIntroOneLamp : ClipVOType.ShortIntroFewLamps);

    public void PlayTip() => VoiceOver.PlayClip(ClipVOType.Tip).Forget();

    /// <summary>
    /// Neither sound waits for the other: the effect starts, then the spoken error is requested at
    /// once.
    /// </summary>
    public void PlayWrong()
    {
        WrongAnswer.Play();
        VoiceOver.PlayClip(ClipVOType.Error).Forget();
    }

    public void PlayTurnLightsSound() => TurnLights.Play();
}
