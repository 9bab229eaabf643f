/*
 * Builds the platforms of the jumping game, each as a node tree with an MJPlatform component
 * attached. Crate, Turtle and Mushroom make a node with its art and pass it to Labelled, which
 * adds a collider and a label plate, then hands on to Platform. Finish goes straight to Platform,
 * with a glow sprite in the plate's place and a landing point from its caller. Platform adds the
 * text, hides it together with the plate or glow, and ties the parts together in the component.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.UI;

namespace Vantolo.PT.Maths;

/// <summary>The templates of what there is to jump onto. Each has its origin on the waterline.</summary>
static class Platforms
{
    // The worm's hole is on the cap's dome, above the plate's corner rather than on it.
    static readonly Vec2 LabelPlace = (0, 1.26f), Top = (0, 2.18f), WormHole = (1.15f, 2.08f);
    /// <summary>
    /// Source() is called once for each worm or turtle built, and its result is attached to that
    /// creature's own node.
    /// </summary>
    static readonly SoundEffect Peep = new("games/math/mushrooms/sounds/peep"), Yawn = new("games/math/mushrooms/sounds/yawn");

    /// <summary>
    /// These are factories, not finished platforms: each call builds a fresh node tree, so one
    /// entry can serve for several platforms. A worm belongs to the entry, which is why the red cap
    /// is listed both with and without one.
    /// </summary>
    public static Func<MJPlatform>[] FarMushrooms { get; } =
    [
        () => Mushroom("games/math/mushrooms/art/cap-red", hasWorm: true),
        () => Mushroom("games/math/mushrooms/art/cap-red"),
        () => Mushroom("games/math/mushrooms/art/cap-pink"),
    ];

    public static Func<MJPlatform>[] NearMushrooms { get; } =
    [
        () => Mushroom("games/math/mushrooms/art/cap-orange"),
        () => Mushroom("games/math/mushrooms/art/cap-orange", hasWorm: true),
        () => Mushroom("games/math/mushrooms/art/cap-plum", hasWorm: true),
    ];

    public static MJPlatform Crate()
    {
        var node = new Node("Crate");
        node.AddSprite("games/math/mushrooms/art/crate");
        return Labelled(node, MJPlatformType.BOX);
    }

    public static MJPlatform Turtle()
    {
        var node = new Node("Turtle");
        var turtle = node.Attach(new MJTurtle
        {
            Skeleton = node.Attach(new Rig("games/math/mushrooms/turtle")),
            IdleAnimation = "idle",
            WakeAnimation = "wake",
            WakeSound = node.Attach(Yawn.Source()),
        });
        return Labelled(node, MJPlatformType.TURTLE, turtle: turtle);
    }

    /// <summary>Makes an isle the last platform. Where the others show an equation, it glows.</summary>
    public static MJPlatform Finish(Node isle, Vec2 landing) =>
        Platform(isle, MJPlatformType.MUSHROOM, isle.AddSprite("games/math/mushrooms/art/glow", landing + (1, 1.6f), order: -1, scale: 1.6f), landing);

    /// <summary>
    /// The stems hang under a node of their own, which becomes LegContainer, so they can be handled
    /// apart from the cap. The cap is added straight to the mushroom's node. Without a worm, null
    /// is passed on and the component's Worm stays null.
    /// </summary>
    static MJPlatform Mushroom(Picture cap, bool hasWorm = false)
    {
        var node = new Node("Mushroom");
        var stems = node.Add("Stems");
        stems.AddSprite("games/math/mushrooms/art/stem-plain");
        stems.AddSprite("games/math/mushrooms/art/stem-frill");
        stems.AddSprite("games/math/mushrooms/art/stem-sprout");
        node.AddSprite(cap);
        return Labelled(node, MJPlatformType.MUSHROOM, stems, hasWorm ? node.Spawn(Worm(), WormHole) : null);
    }

    /// <summary>
    /// The rig and the sound source are attached to the tilted, slightly shrunken node, so the
    /// creature's pose is set here once and its place is left to the caller.
    /// </summary>
    static MJWorm Worm()
    {
        var node = new Node("Worm") { Angle = -24, Scale = 0.9f };
        return node.Attach(new MJWorm
        {
            Skeleton = node.Attach(new Rig("games/math/mushrooms/worm")),
            IdleAnimation = "idle",
            WakeAnimation = "wake",
            WakeSound = node.Attach(Peep.Source()),
        });
    }

    /// <summary>
    /// The box is 2.3 high with an offset of 1.15, half its height. Measured from its centre it
    /// therefore stands on the waterline and ends just above Top, at 2.18. Change these together if
    /// the art changes height.
    /// </summary>
    static MJPlatform Labelled(Node node, MJPlatformType type, Node? stems = null, MJWorm? worm = null, MJTurtle? turtle = null)
    {
        node.Attach(new BoxCollider { Offset = (0, 1.15f), Size = (4.5f, 2.3f) });
        return Platform(node, type, node.AddSprite("games/math/mushrooms/art/label", LabelPlace), Top, stems, worm, turtle);
    }

    static MJPlatform Platform(
        Node node, MJPlatformType type, Sprite label, Vec2 top, Node? stems = null, MJWorm? worm = null, MJTurtle? turtle = null)
    {
        // Clear of the plate's round ends, where a long equation would touch the rim.
        var text = label.Node.Spawn(new Label { FontSize = 92, Area = (296, 108), Wrap = false, Order = 1 });
        // A new platform shows neither plate nor equation until both alphas are raised.
        label.Alpha = text.Alpha = 0;
        // JumpPosition is a child node rather than a stored point, so it follows the platform when
        // that moves.
        return node.Attach(new MJPlatform
        {
            JumpPosition = node.Add("Top", top),
            ProblemContainer = label,
            ProblemText = text,
            LegContainer = stems,
            PlatformType = type,
            Worm = worm,
            Turtle = turtle,
            MainProblemColor = Palette.Ink,
            CorrectProblemColor = Color.Hex(0x178A45),
            WrongProblemColor = Palette.Red.Shade,
        });
    }
}
