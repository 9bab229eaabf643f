namespace Vantolo.Plumtide.Tasks;

/// <summary>
/// Pops a card in each time it is opened. A card that was open when something above it was switched off comes back as it was,
/// so that a press at that moment still finds its buttons.
/// </summary>
sealed class PopInOnOpen : Component
{
    bool keptOpen;
    float openedAt;

    public required TimelinePlayer Show { get; init; }

    protected override void OnEnable()
    {
        if (keptOpen)
            return;
        openedAt = Time.UnscaledSinceStart;
        Show.Evaluate();
        Show.Play();
    }

    // Still active itself, the card went off with something above it; one caught popping in pops in again.
    protected override void OnDisable() =>
        keptOpen = Node.Active && Time.UnscaledSinceStart - openedAt >= Show.Timeline.Duration;
}
