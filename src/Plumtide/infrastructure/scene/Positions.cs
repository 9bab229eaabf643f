using Oskary.Infrastructure.Extensions;
using Vantolo.Ludra.Core.StateManagment;

namespace Oskary.Infrastructure.SceneBehaviours;

/// <summary>Keeps one node at another's position.</summary>
public sealed class PositionSynchronizer : Component
{
    public required Node Source { get; init; }

    public required Node Target { get; init; }

    protected override void OnUpdate() => Target.Position = Source.Position;
}

/// <summary>Brings a node here when this state is entered.</summary>
public sealed class SetPosition : Component, IStateEnterHandler
{
    public required Node Target { get; init; }

    public void OnEnterState() => Target.Position = Node.Position;
}

/// <summary>Keeps a constraint on for as long as it is active itself.</summary>
public sealed class ActivatePositionConstraint : BaseComponent
{
    public required PositionConstraint? Constraint { get; init; }

    protected override Task OnActivate()
    {
        Constraint.Checked()?.Enabled = true;
        return Task.CompletedTask;
    }

    protected override void OnDeactivate() => Constraint.Checked()?.Enabled = false;
}

/// <summary>Tags a node as a place to stand.</summary>
public sealed class PositionMarker : Component;

/// <summary>Tags a node as a place to look at.</summary>
public sealed class ViewPointMarker : Component;
