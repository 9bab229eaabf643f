/*
 * Keeps the audio sources for the moments of a jump. MJTask calls the methods: at a tap, at
 * take-off, at landing and during a lost game's closing.
 */
namespace Vantolo.PT.Maths;

/// <summary>The sounds of the mushroom jump.</summary>
public sealed class MJSFX : Component
{
    public required AudioSource Jump { get; init; }
    public required AudioSource Correct { get; init; }
    public required AudioSource Wrong { get; init; }
    public required AudioSource Splash { get; init; }
    public required AudioSource LandSoft { get; init; }
    /// <summary>
    /// Played on boxes and turtles; other platforms get LandSoft.
    /// </summary>
    public required AudioSource LandHard { get; init; }

    public void PlayJumpSound() => Jump.Play();
    public void PlayAnswerSound(bool isCorrectAnswer) => (isCorrectAnswer ? Correct : Wrong).Play();
    public void PlaySplashSound() => Splash.Play();
    public void PlayLandSoftSound() => LandSoft.Play();
    public void PlayLandHardSound() => LandHard.Play();
}
