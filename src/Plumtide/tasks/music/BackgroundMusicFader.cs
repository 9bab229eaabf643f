namespace Vantolo.Plumtide.Tasks;

/// <summary>Ducks the music while it is active, and brings it back afterwards.</summary>
public sealed class BackgroundMusicFader : ReactiveBaseComponent
{
    float originalVolume;

    /// <summary>The ducked volume, as a fraction of the volume before.</summary>
    public float FadeValue { get; init; } = 0.7f;

    public float FadeOutSpeed { get; init; } = 0.5f;
    public float FadeInSpeed { get; init; } = 0.2f;

    static BackgroundMusicPlayer Player => BackgroundMusicPlayer.Instance;

    protected override Task OnActivate()
    {
        originalVolume = Player.AudioSource.Volume;
        Player.FadeOut(FadeValue, FadeOutSpeed, DeactivateCancellationToken).Forget();
        return Task.CompletedTask;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Player.FadeIn(originalVolume, FadeInSpeed, Player.DestroyToken).Forget();
    }
}
