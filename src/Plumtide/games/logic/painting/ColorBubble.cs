namespace Vantolo.Logic.Painting;

/// <summary>What the painter asks for, without sound: a blot of the paint and its name.</summary>
public sealed class ColorBubble : Component
{
    Tween? showing;

    public required Image Blot { get; init; }
    public required Label ColorName { get; init; }

    /// <summary>One for each paint, in the order of the values.</summary>
    public required IReadOnlyList<Picture> Blots { get; init; }

    public bool IsShown => Node.Scale > 0;

    public void Show(PaintColors color)
    {
        Blot.Picture = Blots[(int)color];
        ColorName.Localized = Paints.NameOf(color);
        showing?.Kill();
        showing = Node.ScaleTo(1, 0.35f).Ease(Ease.OutBack);
    }

    public void Hide()
    {
        showing?.Kill();
        showing = Node.ScaleTo(0, 0.2f);
    }

    protected override void OnStart() => Node.Scale = 0;
}
