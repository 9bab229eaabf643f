/*
 * Paints the ice bridge scene in three versions, by day, in the plain winter look and by night,
 * and shows one of them. All three are built at once as backgrounds, and Environments hides them
 * and then activates a random one whenever it is enabled. The yeti is spawned outside the
 * backgrounds, so he is there whichever is drawn.
 */
using Vantolo.Plumtide.Places;

namespace Vantolo.Logic.Sequence;

/// <summary>The yeti's home: an ice bridge over a frozen lake. It stays pale, so that only the characters have colours.</summary>
public static class Glacier
{
    static readonly Landscape Snow = Landscape.Winter with { Landmarks = ["plants/fir-snow"], Trees = ["plants/fir-snow"] };

    static readonly Landscape[] Hours =
    [
        Snow with { Sky = Sky.Day },
        Snow,
        Snow with
        {
            Sky = Sky.Night,
            Distance = ("land/mountains", Color.Hex(0xA9A6EE)),
            Colors = (Color.Hex(0xB4B2EE), Color.Hex(0xC6C6F5), Color.Hex(0xDADCFB), Color.Hex(0xC6CFF5)),
            Light = Color.Hex(0xE2E2FF),
        },
    ];

    /// <summary>The height at which a character stands on the bridge.</summary>
    public static float Deck(float x) => -0.55f - 0.45f * x * x / (9.6f * 9.6f);

    public static void Paint(Scene scene)
    {
        scene.Spawn(new Environments { Backgrounds = [.. Hours.Select(hour => Paint(scene, hour))] });

        var yeti = scene.Spawn(new Rig("games/logic/sequence/yeti"), at: (-5.2f, 1.8f));
        yeti.Wear("snowy");
        yeti.Node.Scale = 0.85f;
        yeti.Node.Attach(new YetiAnimation { SkeletonAnimation = yeti, AnimationsName = ["drum", "march"] });
    }

    static Node Paint(Scene scene, Landscape hour)
    {
        var place = hour.Paint(scene.Scenery(), horizon: 0.9f);
        // The aurora belongs to the night version only.
        if (hour.Sky == Sky.Night)
            Add("aurora", (0, 4.3f)).Attach(new Sway { Rise = 0.12f, Seconds = 7 });

        Add("igloo", (-6.9f, 1.6f));
        place.Add("plants/fir-snow", (8.7f, 1.25f), scale: 0.62f);
        place.Add("props/snowman", (7.2f, 1.35f), scale: 0.55f);
        Add("lake", (0, -3.4f));
        // Deck(0) is -0.55, the top of the arch, and Deck falls to -1 at x = 9.6 and x = -9.6.
        // Moving the bridge without changing Deck would part the characters' feet from the ice.
        Add("bridge", (0, Deck(0)));
        Add("penguin", (-8.5f, -4.3f)).Attach(new Sway { Degrees = 4, Seconds = 1.8f });
        Add("crystals", (8.6f, -4.9f));
        place.Weather("sky/snowflake", count: 18);
        return place.Root;

        // For the pictures of this game's own art folder, which take the hour's light as their
        // colour. Things added through place.Add do not pass here.
        Node Add(string picture, Vec2 at)
        {
            var sprite = place.Root.AddSprite($"games/logic/sequence/art/{picture}", at);
            sprite.Color = hour.Light;
            return sprite.Node;
        }
    }
}

/// <summary>Shows one of several backgrounds, drawn at random.</summary>
public sealed class Environments : Component
{
    public required IReadOnlyList<Node> Backgrounds { get; init; }

    protected override void OnEnable()
    {
        // All go off first, so that a background from an earlier enabling does not stay on beside
        // the new one.
        Backgrounds.SetActive(false);
        Backgrounds.TakeRandomItem().Active = true;
    }
}
