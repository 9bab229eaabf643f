/*
 * Builds the logo as a row of child nodes, the plum first and then one label per letter, centred
 * on the box. The Wave component then moves and tilts these children by their index, so the order
 * in which they are added decides how the wave travels.
 */
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide;

/// <summary>The game's name, its letters riding a wave behind a smiling plum. It is the same in every language.</summary>
static class Logo
{
    /// <summary>
    /// Widths are the space given to each letter in the row, and their sum decides where the row
    /// starts.
    /// </summary>
    static readonly (string Letter, float Width, Ramp Ramp)[] letters =
    [
        ("P", 140, Palette.Plum), ("l", 70, Palette.Pink), ("u", 135, Palette.Red), ("m", 200, Palette.Orange),
        ("t", 100, Palette.Green), ("i", 72, Palette.Teal), ("d", 138, Palette.Blue), ("e", 128, Palette.Plum),
    ];

    public static Box Create()
    {
        var logo = new Box("Logo");
        const float plumWidth = 250;
        // The letters add up to 983, so with the plum the row is 1233 wide and starts at -616.5.
        var left = -(plumWidth + letters.Sum(letter => letter.Width)) / 2;
        logo.AddSprite("app/loading/art/plum", (left + plumWidth / 2 - 10, 0));
        left += plumWidth;
        foreach (var (letter, width, ramp) in letters)
        {
            // Each letter sits in the middle of its space: P spans -366.5 to -226.5, so its centre
            // is -296.5.
            logo.Add(letter, (left + width / 2, 0))
                .Attach(new Label { Text = letter, FontSize = 230, Color = ramp.Base, Outline = 14, OutlineColor = Color.White });
            left += width;
        }
        return logo.Attach(new Wave()).Box;
    }

    sealed class Wave : Component
    {
        /// <summary>
        /// Sets the pose as soon as the logo is enabled, before its first update.
        /// </summary>
        protected override void OnEnable() => OnUpdate();

        protected override void OnUpdate()
        {
            for (var i = 0; i < Node.Children.Count; i++)
            {
                // Each child runs 0.22 seconds behind the one before it, so the plum leads.
                var (rider, phase) = (Node.Children[i], Time.UnscaledSinceStart - i * 0.22f);
                // One full wave takes 2 seconds and moves 16 up and down; X keeps its place in the
                // row.
                rider.LocalPosition = rider.LocalPosition with { Y = 16 * float.SinPi(phase) };
                rider.Angle = -4 * float.CosPi(phase);
            }
        }
    }
}
