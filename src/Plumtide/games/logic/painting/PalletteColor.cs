namespace Vantolo.Logic.Painting;

/// <summary>A pot of paint: the only thing of the game that can be tapped.</summary>
public sealed class PalletteColor : ReactiveBaseComponent, IPress
{
    PaintColors colorValue;
    Vec3 originalScale = Vec3.One;

    /// <summary>A pot has been pressed, with its paint.</summary>
    public event Action<PaintColors>? OnSelected;

    public required Sprite ColorRenderer { get; init; }
    public required Collider ColorCollider { get; init; }

    /// <summary>One for each paint, in the order of the values.</summary>
    public required IReadOnlyList<Picture> ColorSprites { get; init; }

    public required AudioSource ColorSFX { get; init; }

    public PaintColors ColorValue
    {
        get => colorValue;
        set
        {
            colorValue = value;
            ColorRenderer.Picture = ColorSprites[(int)value];
        }
    }

    public void EnableControl(bool value) => ColorCollider.Enabled = value;

    void IPress.OnPress()
    {
        // Off until the game asks again, so that a second press is not a second pick.
        ColorCollider.Enabled = false;
        ColorSFX.Play();
        Node.ScaleTo(originalScale * 0.9f, 0.15f).KillOn(DeactivateCancellationToken);
        OnSelected?.Invoke(colorValue);
    }

    void IPress.OnRelease() => Node.ScaleTo(originalScale, 0.1f).KillOn(DeactivateCancellationToken);

    protected override Task OnActivate()
    {
        originalScale = Node.LocalScale;
        return Task.CompletedTask;
    }
}
