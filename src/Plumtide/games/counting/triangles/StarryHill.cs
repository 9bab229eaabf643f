using Vantolo.Plumtide.Places;

namespace Vantolo.Tasks.HowManyFigures;

/// <summary>
/// A hill at night with a little observatory, where the figure is drawn in light across the sky. Nothing in it but the figure
/// has a corner that could pass for a triangle's.
/// </summary>
public sealed record StarryHill(Color Lines, Color Hills, Color Ground, bool MoonLeft)
{
    public static readonly StarryHill Evening = new(Color.Hex(0xFFEB94), Color.Hex(0x7D6CC8), Color.Hex(0x5E8FB8), MoonLeft: false);
    public static readonly StarryHill Night = new(Color.Hex(0x9BEDE0), Color.Hex(0x6A5BB8), Color.Hex(0x4E7FA8), MoonLeft: true);
    public static readonly StarryHill Midnight = new(Color.Hex(0xFFFFFF), Color.Hex(0x5A4CA6), Color.Hex(0x456F9C), MoonLeft: false);

    const string Art = "games/counting/triangles/art";
    const float Horizon = -2.6f;

    public void Paint(Scene scene)
    {
        var back = scene.Scenery();
        back.Sky(Sky.Night, Horizon);
        back.Add("sky/moon", MoonLeft ? (-5.4f, 4.0f) : (8.2f, 4.2f), 0.8f);
        back.Strip("land/hills-far", Horizon + 0.2f, Hills);
        back.Strip("land/hills-near", Horizon - 0.4f, Color.Lerp(Hills, Ground, 0.5f));
        back.Strip("land/ground", Horizon - 0.9f, Ground);

        // Dimmed by the night, as far things are.
        back.Light = Color.Hex(0xC8C0EC);
        back.Add("plants/tree-green", (-9.4f, -3.2f), 0.75f);
        back.Add("plants/tree-plum", (9.6f, -3.0f), 0.7f);
        back.Add("plants/bush", (5.2f, -3.6f), 0.6f);
        back.Light = Color.White;
        back.Root.AddSprite($"{Art}/observatory", (-7.1f, -3.9f), scale: 0.9f);
        back.Root.Spawn(new Rig("games/counting/triangles/owl") { Animation = "idle" }, (7.4f, -4.4f)).Node.Scale = 0.85f;

        for (var i = 0; i < 5; i++)
            back.Add("sky/firefly", (-8.5f + i * 4.1f, -2.2f + (i % 2) * 0.8f), 0.8f);

        var front = scene.Scenery(SortingLayer.Foreground);
        front.Strip("land/verge", -5.4f, Color.Lerp(Ground, Color.Hex(0x35A55C), 0.35f));
        front.Add("plants/mushrooms-glow", (-4.6f, -5.1f), 0.8f);
        front.Add("plants/grass", (-2.4f, -5.2f), 0.8f);
        front.Add("plants/mushrooms-glow", (4.4f, -5.0f), 0.7f, flip: true);
        front.Add("plants/grass", (2.6f, -5.3f), 0.7f);
    }
}
