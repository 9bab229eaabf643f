using Oskary.Infrastructure.Variables;

namespace Vantolo.Plumtide.Analytics;

/// <summary>Counts how often its scene has been opened in this run.</summary>
public sealed class VisitsCounter : Component
{
    public required GlobalIntegerVariable VisitsCounterVariable { get; init; }

    protected override void OnStart() => VisitsCounterVariable.Value++;
}
