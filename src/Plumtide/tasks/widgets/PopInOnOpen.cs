namespace Vantolo.Plumtide.Tasks;

/// <summary>
/// Pops a card in each time it is opened. A card that was open when something above it was switched off comes back as it was,
/// so that a press at that moment still finds its buttons.
/// </summary>
sealed class PopInOnOpen : Component
{
    bool keptOpen;

    /// <summary>On a child of the card: this hears of a switch first, while the pop-in still says whether it is playing.</summary>
    public required TimelinePlayer Show { get; init; }

    protected override void OnEnable()
    {
        if (keptOpen)
            return;
        Show.Evaluate();
        Show.Play();
    }

    // Still active itself, the card went off with something above it; one caught popping in pops in again.
    protected override void OnDisable() => keptOpen = Node.Active && !Show.IsPlaying;
}
