/*
 * Describes the looks of the rink and paints them. Day lists the looks in order, and the level
 * builder picks one by the level's stage. Paint lays out the scenery from back to front, and
 * Dimmed derives the darker evening landscapes from the winter one.
 */
using Vantolo.Plumtide.Places;

namespace Vantolo.PT.Maths;

/// <summary>The frozen lane and the country around it, from morning to a night of northern lights.</summary>
public sealed record IceRink(Landscape Land, string BallColor, bool HasLamps = false)
{
    /// <summary>Where the bowler and the snowmen stand.</summary>
    public const float LaneY = -2.38f;

    /// <summary>The middle of the spectators' bench.</summary>
    public static readonly Vec2 Bench = (0, -0.36f);

    public static IReadOnlyList<IceRink> Day { get; } =
    [
        new(Landscape.Winter, "red"),
        new(Landscape.Winter with { Sky = Sky.Dawn }, "blue"),
        new(Landscape.Winter with { Sky = Sky.Day }, "orange"),
        new(Dimmed(Sky.Sunset, 0xFFE9F0), "plum", HasLamps: true),
        new(Dimmed(Sky.Night, 0xC6C4F5), "red", HasLamps: true),
    ];

    public void Paint(Scene scene)
    {
        var back = (Land with { Landmarks = ["props/cottage-red", "plants/fir-snow"] }).Paint(scene.Scenery(), horizon: -0.2f);
        // Northern lights belong to the night look alone.
        if (Land.Sky == Sky.Night)
            back.Root.AddSprite("games/math/bowling/art/aurora", (0, 3.9f)).Node.Attach(new Sway { Rise = 0.15f, Seconds = 9 });

        back.Add("plants/fir-snow", (-9.1f, -0.7f), 1.05f);
        back.Add("plants/fir-snow", (-7.6f, -0.45f), 0.72f);
        back.Add("plants/fir-snow", (9.2f, -0.4f), 0.95f);
        back.Add("plants/fir-snow", (5.5f, -0.4f), 0.6f);
        Stand("games/math/bowling/art/igloo", (8.3f, -1.05f), 0.8f);
        Stand("games/math/bowling/art/cocoa-stall", (-4.95f, -0.45f), 0.56f);
        back.Root.AddSprite("games/math/bowling/art/stand", Bench - (0, 0.66f), scale: 0.92f);
        back.Root.AddSprite("games/math/bowling/art/lane", (0, LaneY + 0.12f));
        Stand("games/math/bowling/art/rack", (-7.7f, -4.8f), 0.9f);
        Stand("games/math/bowling/art/sled", (7.5f, -4.85f), 0.85f);
        back.Add("plants/snowdrift", (-9.1f, -5.3f), 1.1f);
        back.Add("plants/snowdrift", (9.1f, -5.3f), 1.1f, flip: true);
        if (HasLamps)
        {
            // Lamps shine by themselves, so the light is set to white just before they are added.
            // Scenery added through back after this point would not be dimmed either.
            back.Light = Color.White;
            back.Add("props/lamp-lit", (-9.1f, -1.25f), 0.8f);
            back.Add("props/lamp-lit", (4.5f, -1.2f), 0.8f);
        }
        scene.Scenery(SortingLayer.Foreground).Weather("sky/snowflake");

        // Sprites added directly to the root are given the land's light here by hand, to match the
        // scenery around them.
        void Stand(Picture picture, Vec2 at, float scale) => back.Root.AddSprite(picture, at, scale: scale).Color = Land.Light;
    }

    static Landscape Dimmed(Sky sky, int rgb)
    {
        // Multiplying by the light darkens each channel by its share: for 0xC6C4F5 red falls to
        // 198/255, about 0.78. The distance is tinted with the light squared, about 0.60 in red,
        // so it looks darker than the foreground.
        var (winter, light) = (Landscape.Winter, Color.Hex(rgb));
        var (far, near, ground, verge) = winter.Colors;
        return winter with
        {
            Sky = sky,
            Light = light,
            Distance = winter.Distance with { Tint = light * light },
            Colors = (far * light, near * light, ground * light, verge * light),
        };
    }
}
