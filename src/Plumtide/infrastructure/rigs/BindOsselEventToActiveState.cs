namespace Oskary.Infrastructure.OsselExtensions;

/// <summary>Switches a node on or off when a rig raises one of the named events.</summary>
public sealed class BindOsselEventToActiveState : BaseComponent
{
    public required Node Target { get; init; }
    public required Rig? SkeletonAnimation { get; init; }
    public required bool Activate { get; init; }
    public required IReadOnlyList<string> EventNames { get; init; }

    protected override Task OnActivate()
    {
        if (SkeletonAnimation.IsAlive())
        {
            EventNames.ForEach(SkeletonAnimation.Data.RequireEvent);
            SkeletonAnimation.State.Event += OnEvent;
        }
        return Task.CompletedTask;
    }

    protected override void OnDeactivate()
    {
        if (SkeletonAnimation.IsAlive())
            SkeletonAnimation.State.Event -= OnEvent;
    }

    void OnEvent(TrackEntry entry, RigEvent raised)
    {
        if (EventNames.Contains(raised.Name))
            Target.Active = Activate;
    }
}
