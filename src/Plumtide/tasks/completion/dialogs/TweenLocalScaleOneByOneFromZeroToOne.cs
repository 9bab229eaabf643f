namespace Vantolo.Plumtide.Tasks.Completion;

/// <summary>Pops nodes in when it starts. They share one delay, so despite the name they grow together.</summary>
public sealed class TweenLocalScaleOneByOneFromZeroToOne : Component
{
    public required IReadOnlyList<Node> Transforms { get; init; }
    public float DelayInSeconds { get; init; } = 0.1f;
    public float DurationInSeconds { get; init; } = 0.25f;

    protected override void OnStart()
    {
        foreach (var node in Transforms)
        {
            node.Scale = 0;
            node.ScaleTo(1, DurationInSeconds).Ease(Ease.OutElastic).Delay(DelayInSeconds);
        }
    }
}
