using Vantolo.Ludra.Core.StateManagment;

namespace Vantolo.App.Localization;

/// <summary>Marks the <see cref="State"/> on its node as the one for a store.</summary>
public sealed class StoreSpecificState : Component
{
    public required Store Store { get; init; }

    public void Set() => Node.Require<State>().Set();
}

/// <summary>Makes the child for this build's store current, a frame after it starts.</summary>
public sealed class StoreSpecificStateMachine : Component
{
    /// <summary>The store whose child stands in for a store that has none.</summary>
    public Store DefaultStore { get; init; }

    protected override void OnStart() => Choose().Forget();

    async Task Choose()
    {
        await Wait.NextFrame(DestroyToken);
        var state = StateFor(GameHost.Instance.BuildInfo.Store) ?? StateFor(DefaultStore);
        (state ?? throw MissingState.Report($"{DefaultStore} store", Node)).Set();
    }

    StoreSpecificState? StateFor(Store store) =>
        Node.GetChildren<StoreSpecificState>().SingleOrDefault(state => state.Store == store);
}
