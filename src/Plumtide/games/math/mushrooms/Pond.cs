/*
 * Paints the pond for one of five stages and builds the isle that stands in it. A stage pairs a
 * landscape with a water colour, and Paint works forward from the far bank to the two near bands
 * of waves. The isle is built separately by AddIsle, in the same light. The waterline and order
 * constants are public so that whatever is placed in the pond can be lined up with the waves
 * painted here.
 */
using Vantolo.Plumtide.Places;

namespace Vantolo.PT.Maths;

/// <summary>The place of the mushroom jump: a pond at the edge of a wood of giant toadstools, at some time of the day.</summary>
sealed record Pond(Landscape Land, Color Water)
{
    /// <summary>The waterlines of the two rows of platforms, each just above the waves that it sinks behind.</summary>
    public const float BackY = -2.3f, FrontY = -4.85f;

    public const float IsleY = -3.9f, IsleHeight = 1.65f;
    /// <summary>
    /// The near waves are drawn at exactly these orders. Anything from 11 to 19 therefore shows
    /// before the back band but behind the front one.
    /// </summary>
    public const int MiddleOrder = 10, FrontOrder = 20;

    const float Horizon = 0.9f;

    static readonly Picture[] Giants =
        ["games/math/mushrooms/art/giant-pink", "games/math/mushrooms/art/giant-home", "games/math/mushrooms/art/giant-lilac"];

    /// <summary>
    /// Each "with" makes a changed copy, so the landscapes they start from stay as they are.
    /// Spring's weather is set to null, which makes Paint skip the weather step.
    /// </summary>
    public static Pond[] Stages { get; } =
    [
        new(Wood(Landscape.Spring with { Weather = null }), Color.Hex(0xA4FAF0)),
        new(Wood(Landscape.Highlands), Color.Hex(0x98F0FA)),
        new(Wood(Landscape.Autumn), Color.Hex(0xB4F5DC)),
        new(Wood(Landscape.Twilight), Color.Hex(0xD4C4FF)),
        new(Wood(Landscape.Night), Color.Hex(0x8490E8)),
    ];

    public void Paint(Scene scene, float travel)
    {
        var back = Land.Paint(scene.Scenery(), Horizon, travel);
        var bank = back.Layer(0.65f);
        bank.Row(Land.Trees, -9, travel + 6, Horizon - 0.1f, gap: 2.9f, scale: 0.6f);
        // Stops at the same right edge as the rows of plants, travel + 6. With a travel of 0, i
        // runs from 0 to 2 and the giants stand at -8, -2.2 and 3.6.
        for (var i = 0; i * 5.8f < travel + 14; i++)
            bank.Root.AddSprite(Giants[i % Giants.Length], (i * 5.8f - 8, Horizon - 0.35f), scale: i % 2 == 0 ? 0.68f : 0.56f).Color = Land.Light;
        bank.Row([.. Land.Bushes, "plants/reeds", .. Land.Flowers], -9, travel + 6, Horizon - 0.5f, gap: 1.3f, scale: 0.6f);
        bank.Waves(Horizon - 0.7f, Water);
        back.Layer(0.85f).Row(["plants/lily-pad", "plants/water-lily"], -8, travel + 8, -0.6f, gap: 3.4f, scale: 0.6f);

        var near = new Scenery(scene.Add("Waves")) { Light = Land.Light };
        near.Waves(BackY - 0.2f, Water * Color.Hex(0xE4F6FF), MiddleOrder);
        near.Waves(FrontY - 0.2f, Water * Color.Hex(0xC4E6FA), FrontOrder);
        if (Land.Weather is { } weather)
            back.Weather(weather, count: 18);
    }

    /// <summary>
    /// The sorting group lets the isle and its plants be ordered as one thing against the waves.
    /// </summary>
    public Node AddIsle(Node parent, Vec2 at, int order)
    {
        var isle = parent.Add("Isle", at);
        isle.Attach(new SortingGroup { Order = order });
        isle.AddSprite("games/math/mushrooms/art/isle").Color = Land.Light;
        var plants = new Scenery(isle) { Light = Land.Light };
        plants.Add("plants/reeds", (-3.5f, 1.5f));
        plants.Row(Land.Flowers, -2.8f, 3.6f, 1.05f, gap: 2.1f, scale: 0.6f);
        return isle;
    }

    static Landscape Wood(Landscape land) => land with { Landmarks = ["plants/fir"] };
}
