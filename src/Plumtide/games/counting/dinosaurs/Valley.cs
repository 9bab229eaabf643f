/*
 * Paints the backdrop that a section's levels share. The three presets differ in sky, colours and
 * light, while Paint keeps the layout the same for all. It fills a back scenery from the sky
 * forward to the ground and its plants, then a foreground one along the lower edge.
 */
using Vantolo.Plumtide.Places;

namespace Vantolo.Tasks.Dinosaurs;

/// <summary>A green valley under a smoking volcano, where the dinosaurs are drawn in outline. Nothing else in it has a face.</summary>
public sealed record Valley(Sky Sky, Color Hills, Color Ground, Color Light)
{
    public static readonly Valley Morning = new(Sky.Day, Color.Hex(0xA5E39A), Color.Hex(0xC9EE9E), Color.White);
    public static readonly Valley Dawn = new(Sky.Dawn, Color.Hex(0xBFE078), Color.Hex(0xDDEFA0), Color.White);
    public static readonly Valley Evening = new(Sky.Sunset, Color.Hex(0xE3C98E), Color.Hex(0xF3DDA6), Color.Hex(0xFFF0E0));

    const string Art = "games/counting/dinosaurs/art";
    /// <summary>
    /// The land hangs from this height: far hills at 0.2, near hills at -0.3, ground at -0.7.
    /// Change it and these move together with the volcano, but palms, ferns, rocks and nest have
    /// fixed places.
    /// </summary>
    const float Horizon = 0.2f;

    public void Paint(Scene scene)
    {
        var back = scene.Scenery();
        back.Light = Light;
        back.Sky(Sky, Horizon - 1);
        // Morning and Dawn get a sun; Evening, with the sunset sky, does not.
        if (Sky != Sky.Sunset)
            back.Sun((-5.6f, 4.1f), 0.7f);
        back.Clouds(low: 2.6f, high: 4.6f, count: 4, scale: 0.7f);
        // Mixed half way to a pale blue, so that the far hills look hazier than the near ones.
        back.Strip("land/hills-far", Horizon, Color.Lerp(Hills, Color.Hex(0xCFEAF0), 0.5f));
        // Sprites added straight to the root are given Light by hand, here and below.
        back.Root.AddSprite($"{Art}/volcano", (5.8f, Horizon - 0.3f), scale: 0.95f).Color = Light;
        back.Strip("land/hills-near", Horizon - 0.5f, Hills);
        back.Strip("land/ground", Horizon - 0.9f, Ground);
        back.Add("plants/palm", (-9.3f, -1.6f), 0.85f);
        back.Add("plants/palm", (9.2f, -1.2f), 0.75f, flip: true);
        back.Root.AddSprite($"{Art}/fern", (-6.4f, -0.4f), scale: 0.6f).Color = Light;
        back.Root.AddSprite($"{Art}/fern", (1.8f, -0.5f), scale: 0.5f).Color = Light;
        back.Add("props/rocks", (4.6f, -1.4f), 0.7f);
        back.Root.AddSprite($"{Art}/nest", (6.6f, -3.3f), scale: 0.9f).Color = Light;

        var front = scene.Scenery(SortingLayer.Foreground);
        front.Light = Light;
        // This green is the same in every valley; only the ferns on it take the valley's light.
        front.Strip("land/verge", -5.4f, Color.Hex(0x5CC96B));
        front.Root.AddSprite($"{Art}/fern", (-8.2f, -5.2f), scale: 0.8f).Color = Light;
        front.Root.AddSprite($"{Art}/fern", (-3.6f, -5.4f), scale: 0.55f).Color = Light;
        front.Root.AddSprite($"{Art}/fern", (3.4f, -5.4f), scale: 0.6f).Color = Light;
        front.Root.AddSprite($"{Art}/fern", (8.4f, -5.1f), scale: 0.85f).Color = Light;
    }
}
