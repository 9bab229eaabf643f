/*
 * Turns a clamped value into the size of the fill; gliding goes through the same setter, so each
 * step resizes it.
 */
namespace Vantolo.Plumtide.UI;

public sealed class ProgressBar : Component
{
    public required Slab Fill { get; init; }

    /// <summary>From 0 to 1. The least progress shows as a round bead.</summary>
    public float Value
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            var (width, height) = this.Box.Size;
            Fill.Node.Active = field > 0;
            // A 300 by 40 bar at 0.5 gets a fill 170 wide.
            Fill.Box.Size = (Maths.Lerp(height, width, field), height);
        }
    }

    public Tween GlideTo(float value, float seconds = 0.4f) =>
        Tween.Float(Node, () => Value, step => Value = step, value, seconds);
}
