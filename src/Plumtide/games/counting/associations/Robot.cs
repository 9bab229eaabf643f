/*
 * Plays the robot's skeletal animations on one track and starts each sound when its animation
 * event arrives. Intro begins listening for the two hand events, runs the voiced or the silent
 * variant, then frees both cards from the bones and leaves the robot idling. Win and Lose play
 * their sound and complete when their animation does, without going back to idle themselves. SetUp
 * has to run before an Intro with voice, because voiceOver is null until then.
 */
using Oskary.Infrastructure.OsselExtensions;
using Oskary.Infrastructure.SceneBehaviours;

namespace Vantolo.Tasks.Associations;

/// <summary>
/// The robot that brings the two cards, on two of its bones, and puts them down as its intro ends; then it reacts to the answer.
/// Its animations carry the events "hand_left", "hand_right" and "eyes_spin", on which it plays their sounds.
/// </summary>
public sealed class Robot : Component
{
    public const int Track = 10;

    VoiceOver voiceOver = null!;

    public required Rig Skeleton { get; init; }
    public string IdleAnimation { get; init; } = "idle";
    public string FrstIntroAnimation { get; init; } = "intro-first";
    public string SecondIntroAnimation { get; init; } = "intro-second";
    public string WinAnimation { get; init; } = "win";
    public string LoseAnimation { get; init; } = "lose";
    public required SkeletonBoneFollower SampleCardFollower { get; init; }

    /// <summary>Its node is the question card.</summary>
    public required SkeletonBoneFollower QuestionCardFollower { get; init; }

    public required AudioSource CorrectAudioSource { get; init; }
    public required AudioSource IncorrectAudioSource { get; init; }
    public required AudioSource EyesAudioSource { get; init; }
    public required AudioSource HandLeftAudioSource { get; init; }
    public required AudioSource HandRightAudioSource { get; init; }

    public void SetUp(VoiceOver voice) => voiceOver = voice;

    public async Task Intro(bool withVoice, CancellationToken token)
    {
        // The listeners start before any animation, so that an event early in the first clip is
        // not missed. They are not awaited, and each plays its sound once per intro.
        PlayLeftHandSound(token).Forget();
        PlayRightHandSound(token).Forget();
        if (withVoice)
            await IntroWithVoice(token);
        else
            await IntroWithoutVoice(token);
        // The cards are let go before the idle loop starts; otherwise they would go on following
        // the bones through it.
        ResetCards(token);
        AddAnimation(IdleAnimation, token);
    }

    /// <summary>
    /// The question card stays hidden through the first clip and the spoken task, and appears just
    /// before the clip that brings it. The silent variant leaves its visibility alone.
    /// </summary>
    public async Task IntroWithVoice(CancellationToken token)
    {
        QuestionCardFollower.Node.Active = false;
        await SetAnimation(FrstIntroAnimation, token);
        // The robot idles for as long as the voice speaks; the second clip then takes over the
        // same track.
        AddAnimation(IdleAnimation, token);
        await voiceOver.PlayClip(ClipVOType.FirstTask);
        QuestionCardFollower.Node.Active = true;
        await SetAnimation(SecondIntroAnimation, token);
    }

    public async Task IntroWithoutVoice(CancellationToken token)
    {
        await SetAnimation(FrstIntroAnimation, token);
        await SetAnimation(SecondIntroAnimation, token);
    }

    public async Task Win(CancellationToken token)
    {
        CorrectAudioSource.Play();
        await SetAnimation(WinAnimation, token);
    }

    public async Task Lose(CancellationToken token)
    {
        IncorrectAudioSource.Play();
        // Listening comes before playing here too, so that the eye event cannot pass unheard.
        PlayEyesSound(token).Forget();
        await SetAnimation(LoseAnimation, token);
    }

    /// <summary>The cards stay where the bones left them, and straighten up.</summary>
    public void ResetCards(CancellationToken token)
    {
        foreach (var follower in (SkeletonBoneFollower[])[SampleCardFollower, QuestionCardFollower])
        {
            // With the follower off, the bone no longer steers the card and the turn to 0 can take
            // effect. Nobody waits for that 0.1 second turn, so the intro may end before the cards
            // are straight.
            follower.Enabled = false;
            follower.Target.LocalRotateTo(0, 0.1f).Play(token).Forget();
        }
    }

    public async Task PlayLeftHandSound(CancellationToken token)
    {
        await Skeleton.WaitForEvent("hand_left", token);
        HandLeftAudioSource.Play();
    }

    public async Task PlayRightHandSound(CancellationToken token)
    {
        await Skeleton.WaitForEvent("hand_right", token);
        HandRightAudioSource.Play();
    }

    public async Task PlayEyesSound(CancellationToken token)
    {
        await Skeleton.WaitForEvent("eyes_spin", token);
        EyesAudioSource.Play();
    }

    /// <summary>
    /// The task lasts for one pass of the clip, which lets callers chain clips by awaiting it.
    /// </summary>
    public Task SetAnimation(string animationName, CancellationToken token) =>
        Skeleton.Play(Track, animationName, loop: false).OnCompleteAsync(token);

    /// <summary>
    /// Returns at once, as a loop has no end to wait for. The check keeps a cancelled sequence from
    /// starting another loop on the track.
    /// </summary>
    public void AddAnimation(string animationName, CancellationToken token)
    {
        if (!token.IsCancellationRequested)
            Skeleton.Play(Track, animationName, loop: true);
    }
}
