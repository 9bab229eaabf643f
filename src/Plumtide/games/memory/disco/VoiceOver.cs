using Vantolo.Ludra.Core.KeylodeAssets;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Attention.Disco;

/// <summary>The prompts of the game; each is the line of its name in sounds/voices.txt.</summary>
public enum ClipVOType { Intro = 0, ShortIntro = 1, Tip = 2, Error = 3 }

public sealed class LocalizedFunDiscoStopVoices() : LocalizedLines<ClipVOType>("games/memory/disco/sounds");

/// <summary>The disco's voice. The error prompt is only started; the game asks whether it is still speaking.</summary>
public sealed class VoiceOver : TaskPrompts<LocalizedFunDiscoStopVoices, ClipVOType>
{
    int errorRequest;

    /// <summary>From a request for the error prompt until it has ended, however it ends, or another prompt is asked for.</summary>
    public bool ErrorClipPlaying() => errorRequest > 0;

    protected override Task? Play(ClipVOType kind, VoiceLines<ClipVOType> voices)
    {
        if (kind != ClipVOType.Error)
            errorRequest = 0;
        return kind switch
        {
            ClipVOType.Intro or ClipVOType.ShortIntro => Say(voices[kind]),
            ClipVOType.Tip => Mention(voices[kind]),
            ClipVOType.Error => PlayError(voices[kind]),
            _ => null,
        };
    }

    Task PlayError(AudioClipAssetReference clip)
    {
        var request = ++errorRequest;
        FinishError(Say(clip), request).Forget();
        return Task.CompletedTask;
    }

    // Finished, cut off or failed: the prompt is over either way, and a wait on it must not last for ever.
    async Task FinishError(Task speaking, int request)
    {
        try
        {
            await speaking;
        }
        finally
        {
            if (errorRequest == request)
                errorRequest = 0;
        }
    }
}

/// <summary>The game's three sounds.</summary>
public sealed class SFX : Component
{
    public required AudioSource Click { get; init; }
    public required AudioSource Correct { get; init; }
    public required AudioSource Incorrect { get; init; }

    public void PlayClickSound() => Click.Play();
    public void PlayCorrectSound() => Correct.Play();
    public void PlayIncorrectSound() => Incorrect.Play();
}
