namespace Vantolo.Plumtide.Places;

/// <summary>The look of a stretch of country: its sky, its colours and what grows there. Vary one with <c>with</c>.</summary>
public sealed partial record Landscape
{
    const string Sea = "land/water";

    public Sky Sky { get; init; }

    /// <summary>The strip on the horizon, and its tint.</summary>
    public required (string Strip, Color Tint) Distance { get; init; }

    public required (Color Far, Color Near, Color Ground, Color Verge) Colors { get; init; }

    /// <summary>The strip to walk on, and the colour of paths that lead off it.</summary>
    public (string Strip, Color Path) Road { get; init; } = ("land/road-sand", Color.Hex(0xFCE4B4));

    public required IReadOnlyList<string> Trees { get; init; }
    public required IReadOnlyList<string> Bushes { get; init; }
    public required IReadOnlyList<string> Flowers { get; init; }

    /// <summary>Things of a child's size that tell where we are.</summary>
    public required IReadOnlyList<string> Ornaments { get; init; }

    /// <summary>Large things, seen small among the hills.</summary>
    public required IReadOnlyList<string> Landmarks { get; init; }

    /// <summary>What crosses the sky, if anything.</summary>
    public string? Flyer { get; init; }

    /// <summary>Where a night sky's moon stands.</summary>
    public Vec2 Moon { get; init; } = (4.6f, 4.1f);

    /// <summary>What falls from it, if anything.</summary>
    public string? Weather { get; init; }

    public Color Light { get; init; } = Color.White;

    /// <summary>
    /// Paints from the sky to the bare ground, which begins at <paramref name="horizon"/>, and leaves the scenery in this
    /// landscape's light. A camera that travels to the right needs the distance it covers as <paramref name="travel"/>.
    /// </summary>
    public Scenery Paint(Scenery scenery, float horizon = -1, float travel = 0)
    {
        scenery.Light = Light;
        PaintSky(scenery, horizon);
        PaintDistance(scenery, horizon, travel);
        scenery.Strip("land/ground", horizon, Colors.Ground);
        return scenery;
    }

    /// <summary>Paints a verge along the bottom edge, and the weather. Meant for scenery on the foreground layer.</summary>
    public void PaintFront(Scenery front, float bottom = -5.4f, float travel = 0)
    {
        front.Light = Light;
        front.Strip("land/verge", bottom, Colors.Verge);
        front.Row(Flowers, -9, 10 + travel, bottom + 0.15f, gap: 2.3f, scale: 0.9f);
        if (Weather is not null)
            front.Weather(Weather);
    }

    void PaintSky(Scenery scenery, float horizon)
    {
        scenery.Sky(Sky, horizon);
        var heavens = scenery.Layer(0);
        heavens.Light = Color.White;
        if (Sky == Sky.Night)
            heavens.Add("sky/moon", Moon, 0.9f);
        else if (Sky != Sky.Winter)
            heavens.Sun((6.2f, Sky == Sky.Day ? 4.1f : MathF.Min(horizon + 3.4f, 4.1f)), 0.8f);

        var air = scenery.Layer(0.1f);
        air.Light = Sky == Sky.Night ? Color.Hex(0x9C8FE0).WithAlpha(0.5f) : Light.WithAlpha(0.9f);
        air.Clouds(low: MathF.Min(horizon + 3, 4));
        air.Light = Light;
        if (Flyer is not null)
            air.Add(Flyer, (-5.5f, 3.7f), 0.7f);
    }

    void PaintDistance(Scenery scenery, float horizon, float travel)
    {
        // A high horizon leaves less room, so all that stands on it is drawn smaller.
        var size = MathF.Min(1, (5.4f - horizon) / 5.6f);
        var coast = Distance.Strip == Sea;
        scenery.Layer(0.15f).Strip(Distance.Strip, coast ? horizon + 2 * size : horizon, Distance.Tint).Node.Scale = size;
        if (!coast)
            scenery.Layer(0.3f).Strip("land/hills-far", horizon, Colors.Far).Node.Scale = size;

        const float speed = 0.5f;
        var hills = scenery.Layer(speed);
        var end = 10 + travel * speed;
        if (!coast)
        {
            hills.Strip("land/hills-near", horizon, Colors.Near).Node.Scale = size;
            hills.Light = Light.WithAlpha(0.7f);
            hills.Row(Trees, -9.5f, end, horizon + 0.4f * size, gap: 1.9f * size, scale: 0.3f * size);
            hills.Light = Light;
        }
        hills.Row(Landmarks, -7.5f, end, horizon + (coast ? 0.9f : 0.25f) * size, gap: 5, scale: 0.55f * size);
    }
}
