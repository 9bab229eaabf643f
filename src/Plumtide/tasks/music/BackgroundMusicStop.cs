/*
 * Silences the shared music player on activation, at once or by fading.
 */
namespace Vantolo.Plumtide.Tasks;

/// <summary>Stops the music each time it becomes active.</summary>
public sealed class BackgroundMusicStop : ReactiveBaseComponent
{
    public bool DisableFade { get; init; }

    protected override async Task OnActivate()
    {
        // Deactivation during the fade cancels it and restores the starting volume.
        if (DisableFade)
            BackgroundMusicPlayer.Instance.Stop();
        else
            await BackgroundMusicPlayer.Instance.StopWithFade(DeactivateCancellationToken);
    }
}
