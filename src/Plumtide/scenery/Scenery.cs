namespace Vantolo.Plumtide.Places;

/// <summary>
/// Composes a place from the pictures under <c>scenery/art</c>, back to front in the order of the calls.
/// Distances are in hundreds of pixels, in the world and under a canvas alike.
/// </summary>
public sealed class Scenery
{
    // Its own source, so that a place always looks the same and never disturbs a game's draws.
    readonly Rng rng;
    readonly float unit;

    /// <summary>Builds under a node that is already in its scene or canvas.</summary>
    public Scenery(Node root, int seed = 1) =>
        (Root, rng, unit) = (root, new(seed), root.GetInParents<Canvas>() is null ? 1 : Camera.PixelsPerUnit);

    public Node Root { get; }

    /// <summary>Multiplies whatever is added from now on: dusk, moonlight or the haze of distance.</summary>
    public Color Light { get; set; } = Color.White;

    public static Picture Art(string name) => $"scenery/art/{name}";

    /// <summary>A layer in front of what is there, which a moving camera passes at a fraction of its speed.</summary>
    public Scenery Layer(float speed) =>
        new(Root.Spawn(new Parallax { Speed = speed }).Node, rng.Range(0, int.MaxValue)) { Light = Light };

    /// <summary>
    /// Stands a picture such as "plants/fir" on a point. Plants sway, balloons bob and sails turn by themselves.
    /// </summary>
    public Sprite Add(string name, Vec2 at, float scale = 1, bool flip = false)
    {
        var sprite = Root.AddSprite(Art(name), at * unit, scale: scale);
        (sprite.Color, sprite.FlipX) = (Light, flip);
        Enliven(sprite.Node, name);
        return sprite;
    }

    /// <summary>Stands the pictures in turn along a line, each a little off in place and size.</summary>
    public void Row(IReadOnlyList<string> names, float from, float to, float y, float gap, float scale = 1)
    {
        var next = rng.Range(0, names.Count);
        for (var x = from; x <= to; x += gap)
        {
            Vec2 at = (x + rng.Range(-0.25f, 0.25f) * gap, y + rng.Range(-0.12f, 0.12f) * scale);
            Add(names.Around(next++), at, scale * rng.Range(0.85f, 1.05f));
        }
    }

    /// <summary>Repeats a picture without end to both sides. Hills, ground and walls are white, to be tinted.</summary>
    public Strip Strip(string name, float y, Color? tint = null) =>
        Root.Spawn(new Strip { Picture = Art(name), Color = tint ?? Light }, (0, y * unit));

    /// <summary>Fills the view above <paramref name="horizon"/>; what lies below must be covered by ground.</summary>
    public void Sky(Sky sky, float horizon = -5.4f) =>
        Root.Spawn(new SkyDome { Picture = Art($"sky/{sky.ToString().ToLowerInvariant()}") }, (0, horizon * unit));

    public void Sun(Vec2 at, float scale = 1)
    {
        Add("sky/sun-rays", at, scale);
        Add("sky/sun", at, scale);
    }

    public void Clouds(float low = 2, float high = 4.8f, int count = 5, float scale = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // Stepping by the golden ratio keeps neighbours at different heights.
            Vec2 at = (Maths.Lerp(-11, 11, (i + rng.Value / 2) / count), Maths.Lerp(low, high, (0.3f + i * 0.618f) % 1));
            var cloud = Add($"sky/cloud-{i % 3 + 1}", at, scale * rng.Range(0.7f, 1f));
            cloud.Node.Attach(new Drift { Speed = rng.Range(0.08f, 0.2f) * unit });
        }
    }

    /// <summary>Lets a small picture such as "sky/snowflake" fall all over the view.</summary>
    public void Weather(string name, int count = 24, float speed = 0.6f) =>
        Root.Spawn(new Flurry { Picture = Art(name), Count = count, Speed = speed * Camera.PixelsPerUnit });

    /// <summary>A wall in a colour, such as "room/wall-stars", above a floor that begins at <paramref name="y"/>.</summary>
    public void Room(string wall, Color color, string floor = "room/floor-wood", float y = -2)
    {
        Strip(wall, y, color);
        Strip(floor, y);
    }

    void Enliven(Node node, string name)
    {
        switch (name)
        {
            case "sky/sun-rays":
                node.Attach(new Spin { DegreesPerSecond = 4 });
                break;
            case "props/windmill":
                Mount(node, "props/windmill-sails", 2.55f, degreesPerSecond: 18);
                break;
            case "props/ferris-stand":
                Mount(node, "props/ferris-wheel", 2.7f, degreesPerSecond: 7);
                break;
            case "sky/bird" or "sky/hot-air-balloon":
                node.Attach(new Drift { Speed = (name == "sky/bird" ? 0.9f : 0.12f) * unit });
                node.Attach(new Sway { Degrees = 3, Rise = 0.15f * unit });
                break;
            case "sky/butterfly" or "sky/kite" or "sky/firefly":
                node.Attach(new Sway { Degrees = 12, Rise = 0.2f * unit, Seconds = 2.6f });
                break;
            case "props/sailboat" or "props/duck" or "props/balloons":
                node.Attach(new Sway { Degrees = 3 });
                break;
            case var _ when name.StartsWith("props/balloon-", StringComparison.Ordinal):
                node.Attach(new Sway { Degrees = 4, Rise = 0.1f * unit });
                break;
            case "plants/daisies" or "plants/violets" or "plants/tulips" or "plants/reeds" or "plants/sunflower":
                node.Attach(new Sway { Degrees = 4, Seconds = 3 });
                break;
            case var _ when name == "plants/palm" || name.StartsWith("plants/tree-", StringComparison.Ordinal):
                node.Attach(new Sway { Degrees = 0.9f, Seconds = 5 });
                break;
        }
    }

    void Mount(Node stand, string name, float height, float degreesPerSecond)
    {
        var wheel = stand.AddSprite(Art(name), (0, height * unit));
        wheel.Color = Light;
        wheel.Node.Attach(new Spin { DegreesPerSecond = degreesPerSecond });
    }
}

public enum Sky { Day, Dawn, Sunset, Night, Winter }

public static class SceneryExtensions
{
    /// <summary>Starts scenery behind the game or, on the foreground layer, in front of it.</summary>
    public static Scenery Scenery(this Scene scene, SortingLayer layer = SortingLayer.Background, int seed = 1) =>
        new(scene.Add($"Scenery {layer}").Attach(new SortingGroup { Layer = layer }).Node, seed);

    /// <summary>The name at any index, counting round and round the list.</summary>
    public static string Around(this IReadOnlyList<string> names, int index) => names[(int)Maths.Repeat(index, names.Count)];

    /// <summary>What is on the screen, in a node's own space.</summary>
    internal static Rect VisibleRect(this Node node) => Rect.FromCorners(
        node.ToLocal(Camera.FromScreen(node, Vec2.Zero)).XY, node.ToLocal(Camera.FromScreen(node, Screen.Size)).XY);
}
