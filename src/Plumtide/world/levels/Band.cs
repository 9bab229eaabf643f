using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.World;

/// <summary>
/// Builds one section's stretch of the levels map. Its path enters and leaves at the same x, so that bands join.
/// </summary>
static class Band
{
    /// <summary>From the middle of one band to the next; a river runs in the gap.</summary>
    public const float Pitch = 920;

    public static readonly Vec2 Size = (1920, 750);

    /// <summary>Where the path comes into sight: at the house's door, in the first band.</summary>
    public static readonly Vec2 Entrance = (-600, 350);

    const string Art = "world/levels/art/";

    /// <summary>The middle of the path in its picture. Stroking a line this long every frame is too slow without a GPU.</summary>
    static readonly Vec3[] Route =
    [
        (-600, 460), (-600, 320), (-520, 170), (-290, 125), (20, 185), (330, 135), (590, 165), (745, 10),
        (600, -185), (310, -225), (0, -170), (-300, -215), (-530, -215), (-600, -340), (-600, -460),
    ];

    static readonly Ramp[] Difficulty = [Palette.Green, Palette.Teal, Palette.Yellow, Palette.Orange, Palette.Red];

    /// <summary>Builds in a box of <see cref="Size"/>, and returns the box that covers it and holds the band's things.</summary>
    public static Box Build(Box frame, Landscape landscape, int index, bool hasSign)
    {
        var band = frame.Add(Box.Fill("Country"));
        Vec2 crossing = (Entrance.X, Pitch / 2);
        if (index > 0)
            band.AddSprite(Art + "river", (0, crossing.Y)).Color = landscape.Light;

        band.AddSprite(Art + "path").Color = landscape.Road.Path * landscape.Light;
        if (index > 0)
            band.AddSprite(Art + "footbridge", crossing);

        Plant(new Scenery(band.Add("Scenery"), seed: index) { Light = landscape.Light }, landscape, index);

        var sign = band.AddSprite(Art + "sign", (-790, -90)).Node;
        sign.Active = hasSign;
        frame.Attach(new LevelsMapSectionNew
        {
            Path = band.Spawn(new Spline { Anchors = Route }),
            Stretch = new(0.125f, 0.895f),
            Title = sign.Spawn(Kit.PlainText("", 42, (230, 56)), (0, 134)),
            Complexity = hasSign ? AddBadge(sign.Add("Complexity", (0, 70))) : null,
            LevelPointsContainer = band.Add("Points"),
            LevelPointTemplate = Point,
        });
        return band;
    }

    /// <summary>Fills the places that the path leaves free, top to bottom, with other things in each band.</summary>
    static void Plant(Scenery scenery, Landscape landscape, int index)
    {
        var (trees, bushes, ornaments) = (landscape.Trees, landscape.Bushes, landscape.Ornaments);
        (IReadOnlyList<string> Kinds, Vec2 At, float Scale)[] places =
        [
            (bushes, (-2.6f, 3.1f), 0.55f), (ornaments, (1.8f, 2.9f), 0.5f), (bushes, (4.7f, 3), 0.6f),
            (trees, (7.6f, 2.5f), 0.55f), (trees, (-8.9f, 1.7f), 0.7f), (trees, (9, 1.2f), 0.75f),
            (ornaments, (-2.9f, -0.7f), 0.6f), (bushes, (-1.3f, -0.6f), 0.55f), (ornaments, (4.7f, -0.7f), 0.6f),
            (trees, (9.1f, -2.6f), 0.7f), (trees, (-8.8f, -3.5f), 0.62f), (bushes, (7.9f, -3.4f), 0.8f),
            (bushes, (-7.7f, -3.6f), 0.6f),
        ];
        scenery.Row(landscape.Flowers, -4, 7, y: 3.3f, gap: 1.7f, scale: 0.5f);
        scenery.Row(landscape.Flowers, -6.2f, -0.5f, y: -0.1f, gap: 1.4f, scale: 0.55f);
        AddPond(scenery, (1.7f, -0.22f), isFrozen: landscape.Sky == Sky.Winter);
        foreach (var (order, (kinds, at, scale)) in places.Index())
            scenery.Add(kinds.Around(order + index), at, scale);
        scenery.Row(landscape.Flowers, -4.4f, 7, y: -3.6f, gap: 1.5f, scale: 0.65f);
    }

    static void AddPond(Scenery scenery, Vec2 at, bool isFrozen)
    {
        scenery.Add(isFrozen ? "land/pond-ice" : "land/pond", at, scale: 0.72f);
        if (isFrozen)
            return;
        scenery.Add("plants/reeds", at + (-1.6f, -0.15f), scale: 0.6f);
        scenery.Add("props/duck", at + (-0.3f, -0.15f), scale: 0.7f);
    }

    /// <summary>Five rising bars, of which each state colours one more.</summary>
    static SectionItemComplexity AddBadge(Node badge)
    {
        State[] states = [.. Difficulty.Select((ramp, level) =>
        {
            var state = badge.Spawn(new State());
            for (var bar = 0; bar < Difficulty.Length; bar++)
            {
                var height = 14 + bar * 5;
                var color = bar <= level ? ramp.Base : Palette.Snow.Shade;
                state.Node.Add(Kit.Well((22, height), color, radius: 7), ((bar - 2) * 30, height / 2f));
            }
            return state;
        })];
        badge.Attach(new StateMachine { InitialState = states[0] });
        return badge.Attach(new SectionItemComplexity
        {
            VeryEasy = states[0],
            EasyState = states[1],
            MediumState = states[2],
            HardState = states[3],
            VeryHard = states[4],
        });
    }

    static LevelsMapPoint Point()
    {
        var button = MapHud.BareButton("LevelPoint", (170, 170));
        var face = button.Face.Node;
        var (closed, open) = (face.AddSprite(Art + "point-closed").Node, face.AddSprite(Art + "point-open").Node);
        var done = open.AddSprite(Art + "point-done").Node;
        var number = face.Spawn(Kit.PlainText("", 78, (116, 100), Color.White), (0, 5));
        (number.Outline, number.OutlineColor, number.Wrap) = (4, Palette.Ink.WithAlpha(0.25f), false);

        // Only a plain point earns a star; the others show what they still hold.
        var plain = face.Add("Plain");
        var star = plain.AddImage(KitArt.Star, (0, 88), (76, 76)).Node;
        return button.Node.Attach(new LevelsMapPoint
        {
            Button = button,
            Number = number,
            OpenElements = [open],
            ClosedElements = [closed, face.AddImage(KitArt.Padlock, (58, -56), (62, 62)).Node],
            DoneElements = [done, star],
            GenericElements = [plain],
            PrizeElements = [Reward(KitArt.Gift, 116)],
            CoinElements = [Reward(KitArt.Coin, 92)],
            IsInteractable = false,
            Kind = LevelMapPointKind.Default,
        });

        Node Reward(Picture picture, float size)
        {
            // Perched on the rim, above the number rather than over its top.
            var reward = face.AddImage(picture, (0, 66 + size / 2), (size, size));
            reward.PreserveAspect = true;
            reward.Node.Attach(new Sway { Degrees = 6, Rise = 4, Seconds = 2 });
            return reward.Node;
        }
    }
}
