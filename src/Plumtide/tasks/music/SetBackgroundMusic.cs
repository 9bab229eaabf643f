/*
 * Hands its clip to the shared player at start.
 */
namespace Vantolo.Plumtide.Tasks;

/// <summary>Starts its scene's track.</summary>
public sealed class SetBackgroundMusic : Component
{
    public AudioClip? AudioClip { get; init; }
    public float Volume { get; init; } = 1;
    public float Pitch { get; init; } = 1;

    protected override void OnStart()
    {
        // A null clip leaves the player untouched; one already playing keeps its current volume
        // and pitch.
        if (AudioClip is not null)
            BackgroundMusicPlayer.Instance.PlayClip(AudioClip, Volume, Pitch);
    }
}
