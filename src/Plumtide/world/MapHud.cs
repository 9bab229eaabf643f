using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.World;

/// <summary>What the maps have in common over their scenery.</summary>
static class MapHud
{
    /// <summary>Adds a coloured ribbon and returns the label on it, still empty.</summary>
    public static Label AddRibbon(this Node parent, Ramp ramp, Vec2 at, float scale = 1, Anchors? anchors = null)
    {
        var ribbon = parent.AddBox("Ribbon", Vec2.Zero, at, anchors);
        ribbon.Scale = scale;
        ribbon.AddSprite("world/themes/art/ribbon").Color = ramp.Base;
        var label = ribbon.Spawn(Kit.PlainText("", 52, (356, 78), Color.White), (0, 3));
        (label.Outline, label.OutlineColor) = (4, ramp.Shade);
        return label;
    }

    /// <summary>A button that looks like whatever is added to its face, and stays bright while a move is under way.</summary>
    public static KitButton BareButton(string name, Vec2 size)
    {
        var button = Kit.BlankButton(name, size, Palette.Snow);
        button.Face.Enabled = false;
        return button;
    }
}
