namespace Oskary.Infrastructure.Audio;

/// <summary>Plays a clip whenever more particles enter the trigger zone at once than ever before in this activation.</summary>
public sealed class PlayAudioClipOnParticleTrigger : BaseComponent
{
    int numberOfParticles;

    public required AudioSource AudioSource { get; init; }
    public required AudioClip AudioClip { get; init; }

    /// <summary>By default, those on this node.</summary>
    public Particles Particles { get => field ??= Node.Require<Particles>(); init; }

    protected override Task OnActivate()
    {
        numberOfParticles = 0;
        Particles.Entered += OnEntered;
        return Task.CompletedTask;
    }

    protected override void OnDeactivate() => Particles.Entered -= OnEntered;

    void OnEntered(IReadOnlyList<Particle> entering)
    {
        if (entering.Count <= numberOfParticles)
            return;
        AudioSource.PlayOneShot(AudioClip);
        numberOfParticles = entering.Count;
    }
}
