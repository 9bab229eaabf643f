namespace Vantolo.PT.Maths;

/// <summary>The arch over the finish, which shoots confetti when a racer has gone through.</summary>
public sealed class FinishArc : Component, ITrigger
{
    public required IReadOnlyList<Node> ConfettiFront { get; init; }
    public required IReadOnlyList<Node> ConfettiBack { get; init; }

    public void OnTriggerExit(Collider other) => LaunchConfetti(DestroyToken).Forget();

    public async Task LaunchConfetti(CancellationToken token)
    {
        var (first, delay, second) = Rng.Shared.Range(0, 2) == 0
            ? (ConfettiFront, 0.4f, ConfettiBack)
            : (ConfettiBack, 0.2f, ConfettiFront);
        first.SetActive(true);
        await Wait.Seconds(delay, token);
        second.SetActive(true);
    }
}
