namespace Vantolo.Plumtide.Cafe;

/// <summary>The café's window, whose daylight fades out when the row lights up.</summary>
public sealed class Window : ReactiveBaseComponent
{
    public required Sprite WindowBackground { get; init; }
    public float DarkModeTime { get; init; } = 1.2f;

    public void DarkenWindow() => WindowBackground.FadeTo(0, DarkModeTime).Play(DeactivateCancellationToken).Forget();

    public void LightenWindow() => WindowBackground.FadeTo(1, DarkModeTime).Play(DeactivateCancellationToken).Forget();
}

/// <summary>What may be seen inside the café once the lights are on.</summary>
public sealed class Interior : Component
{
    public float PresenceChance { get; init; } = 0.25f;
    public required List<Node> InteriorOptions { get; init; }
    public Node? CurrentInterior { get; private set; }

    public void SetupInterior()
    {
        if (InteriorOptions.Count == 0)
            return;
        CurrentInterior = InteriorOptions.TakeAndRemoveRandomItem();
        CurrentInterior.Active = Rng.Shared.Value <= PresenceChance;
    }
}
