namespace Vantolo.Plumtide;

/// <summary>Shows its node only in the builds for the listed stores.</summary>
public sealed class StoreSpecificComponent : Component
{
    public required IReadOnlyList<Store> Stores { get; init; }

    protected override void OnStart() => Node.Active = Stores.Contains(GameHost.Instance.BuildInfo.Store);
}
