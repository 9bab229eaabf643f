using Vantolo.Plumtide.Places;

namespace Vantolo.Tasks.Sokoban;

/// <summary>The unicorn's garden as the light goes: a paved patio between a hedge and a shed, where the lamps are to stand.</summary>
public sealed record Garden(Landscape Land, Color Paving)
{
    const float Horizon = 2.6f;

    public static readonly Garden Dusk = new(Landscape.Twilight with { Weather = "sky/firefly" }, Color.White);
    public static readonly Garden Evening = new(Landscape.Twilight with
    {
        Colors = (Color.Hex(0x9C92DE), Color.Hex(0x8E8CD8), Color.Hex(0x8AA4DE), Color.Hex(0x6B76C8)),
        Weather = "sky/firefly",
        Light = Color.Hex(0xE6DCFF),
    }, Color.Hex(0xF2ECFF));
    public static readonly Garden Night = new(Landscape.Night, Color.Hex(0xDCD8FA));

    public void Paint(Scene scene)
    {
        var back = Land.Paint(scene.Scenery(), Horizon);
        var middle = back.Layer(0.8f);
        middle.Row(Land.Trees, -10, 10, Horizon - 0.1f, gap: 3.1f, scale: 0.55f);
        middle.Row(Land.Bushes, -9.5f, 10, Horizon - 0.45f, gap: 1.6f, scale: 0.55f);

        middle.Add("props/cottage-plum", (-8.1f, 0.2f), 0.62f);
        middle.Add("props/lamp-lit", (8.4f, -1.4f), 0.9f);
        middle.Add("plants/tree-lilac", (7.9f, 0.4f), 0.7f);
        middle.Add("plants/bush-berries", (-9.2f, -3.1f), 0.8f);
        middle.Add("plants/mushrooms-glow", (-6.8f, -4.3f), 0.8f);
        middle.Add("plants/violets", (7.0f, -4.4f), 0.9f);
        middle.Add("plants/bush-flowers", (9.1f, -3.5f), 0.8f);
        if (Land.Weather is { } weather)
            back.Weather(weather, count: 14);

        // A strip of lawn in front, low enough to pass under the board.
        var front = back.Layer(1);
        front.Strip("land/ground", -5.2f, Land.Colors.Verge);
        front.Strip("land/verge", -5.4f, Land.Colors.Verge);
    }
}
