/*
 * Paints the pouring game's backdrop in two passes: landscape, fence, plants and patio go into the
 * default scenery, then the landscape's front goes into the foreground layer. The three gardens
 * share one arrangement and differ only in landscape and flowers.
 */
using Vantolo.Plumtide.Places;

namespace Vantolo.Tasks.Pour;

/// <summary>The garden with the water tap, in one season's light. The jars stand on its flagstones.</summary>
public sealed record Garden(Landscape Land, string Flowers)
{
    public const float Ground = -4;

    public static readonly Garden Spring = new(Landscape.Spring, "plants/tulips");
    public static readonly Garden Summer = new(Landscape.Farm, "plants/sunflower");
    public static readonly Garden Orchard = new(Landscape.Orchard, "plants/violets");

    public void Paint(Scene scene)
    {
        var back = Land.Paint(scene.Scenery(), horizon: -1.3f);
        back.Add("props/fence-white", (-3.6f, -1.25f), 0.9f);
        back.Add("props/fence-white", (3.6f, -1.25f), 0.9f);
        back.Add("plants/bush-flowers", (-3.9f, -1.4f), 0.8f);
        back.Add(Flowers, (4.7f, -1.35f), 0.8f);
        // Placed relative to Ground, at -4.25, so the patio moves along when that height is
        // changed.
        back.Root.AddSprite("games/puzzles/pour/art/patio", (0, Ground - 0.25f));
        back.Add("plants/bush", (-9.4f, -2.6f), 1.1f);
        back.Add("plants/tree-apple", (9.9f, -2.2f), 0.9f);

        var front = scene.Scenery(SortingLayer.Foreground);
        Land.PaintFront(front, bottom: -5.45f);
    }
}
