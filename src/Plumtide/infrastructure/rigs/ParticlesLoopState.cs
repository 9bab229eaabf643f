namespace Oskary.Infrastructure.OsselExtensions;

/// <summary>Makes particles loop while it is active; afterwards they finish their cycle and stop.</summary>
public sealed class ParticlesLoopState : BaseComponent
{
    public required IReadOnlyList<Particles> Particles { get; init; }

    protected override Task OnActivate()
    {
        SetLooping(true);
        return Task.CompletedTask;
    }

    protected override void OnDeactivate() => SetLooping(false);

    void SetLooping(bool loops)
    {
        foreach (var system in Particles)
            system.Loop = system.PlayOnEnable = loops;
    }
}
