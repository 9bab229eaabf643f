using Vantolo.Plumtide.UI;

namespace Vantolo.PT.Maths;

/// <summary>Shows a newcomer where to tap without giving the answer away: a hand visits every choice in turn.</summary>
public sealed class HandTour : BaseComponent
{
    const float PatienceSeconds = 2.5f;

    // As long as one tap of the hand.
    const float StopSeconds = 1.1f;

    public required IReadOnlyList<Node> Choices { get; init; }

    /// <summary>From a choice to the fingertip, in the choice's units.</summary>
    public required Vec2 Offset { get; init; }

    protected override async Task OnActivate()
    {
        var token = DeactivateCancellationToken;
        await Wait.Seconds(PatienceSeconds, token);
        var hand = Node.Spawn(Kit.Hand()).Node;
        foreach (var choice in Choices.Cycle())
        {
            hand.Position = choice.ToWorld(Offset);
            await Wait.Seconds(StopSeconds, token);
        }
    }
}
