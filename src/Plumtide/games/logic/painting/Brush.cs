namespace Vantolo.Logic.Painting;

/// <summary>The tip of the painter's brush, which shows the paint it has taken. The tip is a slot of the painter's rig.</summary>
public sealed class Brush : Component
{
    public required SlotSprite BrushColorSprite { get; init; }

    /// <summary>One for each paint, in the order of the values.</summary>
    public required IReadOnlyList<Picture> BrushColors { get; init; }

    public Task SetColor(PaintColors color, CancellationToken token)
    {
        BrushColorSprite.Color = Color.White.WithAlpha(0);
        BrushColorSprite.Picture = BrushColors[(int)color];
        return Fade(1, 0.25f).Play(token);
    }

    public async Task Clear(CancellationToken token)
    {
        await Fade(0, 0.15f).Play(token);
        BrushColorSprite.Picture = null;
    }

    Tween Fade(float alpha, float seconds) =>
        Tween.Float(this, () => BrushColorSprite.Alpha, value => BrushColorSprite.Alpha = Maths.Clamp01(value), alpha, seconds);
}
