namespace Ludra;

/// <summary>
/// A picture that code puts in a slot of a rig, drawn at that slot's bone and depth, such as a colour picked while playing.
/// It stands in for what the animations and the skin show there, until the rig is given other data.
/// </summary>
public sealed class SlotSprite
{
    internal SlotSprite() { }

    /// <summary>Null gives the slot back to its attachment.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Multiplies the tint that the animations give the slot.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }
}
