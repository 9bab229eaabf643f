namespace Vantolo.Plumtide.UI;

/// <summary>Keeps its box as wide as the text on it.</summary>
public sealed class CaptionPlate : Layout
{
    public const float Margin = 52;

    public required Label Label { get; init; }

    protected override void Arrange() => this.Box.Size = this.Box.Size with { X = Label.TextSize.X + 2 * Margin };
}
