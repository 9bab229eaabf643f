using Vantolo.Plumtide.Places;

namespace Vantolo.PT.Maths;

/// <summary>The place of the bridges: a wide river with a chain of islands, seen at some time of the year.</summary>
sealed record River(Landscape Land, Color Water)
{
    /// <summary>The height of the way over islands and bridges.</summary>
    public const float Deck = 0.3f;

    /// <summary>Where the nearest waves begin, behind which things sink.</summary>
    public const float Surface = -4.75f;

    public const float IslandWidth = 6.4f;
    public const int SurfaceOrder = 40;

    const float Horizon = 2, ShoreWidth = 17.6f;

    public static River[] Stages { get; } =
    [
        new(Landscape.Spring, Color.Hex(0x9CF0FF)),
        new(Landscape.Highlands, Color.Hex(0x8CE4FF)),
        new(Landscape.Autumn, Color.Hex(0x9CF0EC)),
        new(Landscape.Winter, Color.Hex(0xC4E4FF)),
        new(Landscape.Twilight, Color.Hex(0xD0BCFF)),
    ];

    /// <summary>Paints the far bank and the water, and land on both sides of each bridge.</summary>
    public void Paint(Scene scene, IReadOnlyList<float> bridgeCentres, float span)
    {
        var (start, end) = (bridgeCentres[0] - span / 2, bridgeCentres[^1] + span / 2);
        var back = Land.Paint(scene.Scenery(), Horizon, travel: end + 10);
        var farBank = back.Layer(0.7f);
        farBank.Row(Land.Bushes, -10, end + 10, Horizon - 0.2f, gap: 3.1f, scale: 0.35f);
        farBank.Waves(Horizon - 0.45f, Water);

        AddLand(back, "games/math/bridges/art/shore", "games/math/bridges/art/shore-turf", start - ShoreWidth);
        AddLand(back, "games/math/bridges/art/shore", "games/math/bridges/art/shore-turf", end);
        Plant(back, start - IslandWidth / 2, 0);
        foreach (var (index, centre) in bridgeCentres.SkipLast(1).Index())
        {
            var middle = centre + span / 2 + IslandWidth / 2;
            AddLand(back, "games/math/bridges/art/island", "games/math/bridges/art/island-turf", middle);
            Plant(back, middle, index + 1);
        }

        back.Add(Land.Trees[0], (end + 12.4f, Deck + 0.25f), 1.05f);
        back.Add(Land.Bushes[0], (end + 1.6f, Deck + 0.2f), 0.8f);
        back.Add("props/balloons", (end + 3.2f, Deck + 0.2f), 0.9f);
        back.Row(Land.Flowers, end + 1, end + 13, Deck - 0.35f, gap: 1.7f, scale: 0.55f);
        back.Row(["props/duck", "plants/water-lily", "plants/lily-pad"], end + 4, end + 13, -3.8f, gap: 3);

        new Scenery(scene.Add("Surface")).Waves(Surface, Water * Color.Hex(0xD0EAFF), SurfaceOrder);
        if (Land.Weather is { } weather)
            back.Weather(weather, count: 16);
    }

    void AddLand(Scenery scenery, Picture cliff, Picture turf, float x)
    {
        scenery.Root.AddSprite(cliff, (x, Deck)).Color = Land.Light;
        scenery.Root.AddSprite(turf, (x, Deck)).Color = Land.Colors.Ground;
    }

    // The player waits at the right end of an island, so what is tall stands at the left.
    void Plant(Scenery scenery, float middle, int index)
    {
        scenery.Add(Land.Trees.Around(index), (middle - 1.5f, Deck + 0.2f), 0.9f);
        scenery.Add(Land.Bushes.Around(index), (middle - 0.2f, Deck + 0.15f), 0.7f);
        scenery.Row(Land.Flowers, middle - 2.5f, middle + 2.6f, Deck - 0.4f, gap: 1.6f, scale: 0.5f);
        scenery.Add("plants/reeds", (middle + 0.4f, -2.9f), 0.9f);
        scenery.Add(index % 2 == 0 ? "props/duck" : "plants/water-lily", (middle - 0.6f, -3.9f));
    }
}
