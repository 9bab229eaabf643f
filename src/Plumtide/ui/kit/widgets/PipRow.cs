namespace Vantolo.Plumtide.UI;

/// <summary>A row of stars or hearts, lit from the left.</summary>
public sealed class PipRow : Component
{
    public required IReadOnlyList<Image> Pips { get; init; }
    public required Picture Full { get; init; }
    public required Picture Empty { get; init; }

    /// <summary>How many are lit. Those that change while the row is on show bounce, and new ones sparkle.</summary>
    public int Lit
    {
        get => Pips.Count(pip => pip.Picture == Full);
        set
        {
            foreach (var (index, pip) in Pips.Index())
            {
                var picture = index < value ? Full : Empty;
                if (pip.Picture == picture) continue;

                pip.Picture = picture;
                if (!IsActiveAndEnabled) continue;

                pip.Node.Scale = 1.6f;
                pip.Node.ScaleTo(1, 0.45f).Ease(Ease.OutBack);
                if (picture == Full) Kit.Sparkles(8, radius: 80).PlayOnce(Node, pip.Box.AnchoredPosition);
            }
        }
    }
}
