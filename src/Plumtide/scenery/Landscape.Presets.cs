/*
 * Defines the ready-made landscapes as static properties, each built once when the type is
 * initialized, so that every read returns the same instance. A preset names its pictures by path
 * and pairs some of them with a colour; a member it leaves out keeps the record's own default.
 * Static initializers run in textual order only within one part of a partial type, so a preset
 * should not lean on static state declared in another part. The order inside Colors matters, as
 * its four values are told apart by position alone.
 */
namespace Vantolo.Plumtide.Places;

public sealed partial record Landscape
{
    /// <summary>
    /// Leaves out Road and Light, so both come from the defaults. Here the four ground colours
    /// darken from first to last, which is the pattern to keep when adjusting one of them.
    /// </summary>
    public static Landscape Spring { get; } = new()
    {
        Sky = Sky.Day,
        Distance = ("land/forest", Color.Hex(0xB5E6D8)),
        Colors = (Color.Hex(0xBDEBC0), Color.Hex(0xA5E39A), Color.Hex(0x8EDC82), Color.Hex(0x5CC96B)),
        Trees = ["plants/tree-blossom", "plants/birch", "plants/tree-lilac", "plants/tree-green"],
        Bushes = ["plants/bush-flowers", "plants/bush"],
        Flowers = ["plants/tulips", "plants/daisies", "plants/grass", "plants/violets"],
        Ornaments = ["props/bunny", "props/fence-white", "props/bench", "props/signpost"],
        Landmarks = ["props/cottage-red", "props/castle", "props/cottage-blue"],
        Flyer = "sky/bird",
        Weather = "sky/petal",
    };

    /// <summary>
    /// The cobbled road and its tint 0xE2DAF5 recur together in Highlands, Candy, Twilight and
    /// Night. The pair is written out in each, so a change here does not reach the others.
    /// </summary>
    public static Landscape Park { get; } = new()
    {
        Sky = Sky.Day,
        Distance = ("land/skyline", Color.Hex(0xC4D8F8)),
        Colors = (Color.Hex(0xB9E8C8), Color.Hex(0x9FE0A0), Color.Hex(0x88D884), Color.Hex(0x54C26C)),
        Road = ("land/road-cobbles", Color.Hex(0xE2DAF5)),
        Trees = ["plants/tree-green", "plants/tree-plum", "plants/poplar-green", "plants/tree-blossom"],
        Bushes = ["plants/bush-flowers", "plants/bush-berries", "plants/bush"],
        Flowers = ["plants/violets", "plants/grass", "plants/tulips", "plants/daisies"],
        Ornaments = ["props/fountain", "props/lamp", "props/bench", "props/balloons"],
        Landmarks = ["props/cottage-plum", "props/ferris-stand", "props/cottage-blue", "props/windmill"],
        Flyer = "sky/hot-air-balloon",
    };

    /// <summary>
    /// Like Spring, this relies on the default Road. Daisies stand twice in Flowers and so hold two
    /// of its four places; removing the repeat would change both the length of the list and the
    /// positions after it.
    /// </summary>
    public static Landscape Farm { get; } = new()
    {
        Sky = Sky.Day,
        Distance = ("land/hills-far", Color.Hex(0xCFEAF0)),
        Colors = (Color.Hex(0xD3EEA8), Color.Hex(0xBCE684), Color.Hex(0xA8DE6C), Color.Hex(0x76C653)),
        Trees = ["plants/tree-apple", "plants/poplar-green", "plants/tree-plum"],
        Bushes = ["plants/bush", "plants/bush-berries"],
        Flowers = ["plants/daisies", "plants/grass", "plants/daisies", "plants/tulips"],
        Ornaments = ["props/sheep", "props/haystack", "props/fence", "plants/sunflower"],
        Landmarks = ["props/windmill", "props/cottage-red", "props/haystack"],
        Flyer = "sky/bird",
    };

    /// <summary>
    /// The brick road with tint 0xFBD9B4 is repeated in Autumn and Fair, so all three need the same
    /// edit if it is to stay alike.
    /// </summary>
    public static Landscape Orchard { get; } = new()
    {
        Sky = Sky.Dawn,
        Distance = ("land/forest", Color.Hex(0xE2D8F0)),
        Colors = (Color.Hex(0xEBE6B0), Color.Hex(0xD5E58E), Color.Hex(0xBFE078), Color.Hex(0x8CCB5A)),
        Road = ("land/road-bricks", Color.Hex(0xFBD9B4)),
        Trees = ["plants/tree-plum", "plants/tree-gold", "plants/tree-apple"],
        Bushes = ["plants/bush-berries", "plants/bush-flowers"],
        Flowers = ["plants/violets", "plants/grass", "plants/daisies"],
        Ornaments = ["plants/sunflower", "props/bunny", "props/fence-white", "props/sheep"],
        Landmarks = ["props/cottage-blue", "props/windmill", "props/cottage-plum"],
        Flyer = "sky/hot-air-balloon",
    };

    /// <summary>
    /// The water is paired with white, where most other backdrops get a colour of their own. Trees
    /// has a single entry, so an index into it must allow for a length of one, and the sailboat is
    /// listed on both sides of the lighthouse.
    /// </summary>
    public static Landscape Seaside { get; } = new()
    {
        Sky = Sky.Day,
        Distance = ("land/water", Color.White),
        Colors = (Color.Hex(0xFFF0CC), Color.Hex(0xFDE8BC), Color.Hex(0xFCE6B4), Color.Hex(0xF3CD8C)),
        Road = ("land/road-boards", Color.Hex(0xF7D3A0)),
        Trees = ["plants/palm"],
        Bushes = ["props/rocks", "plants/bush"],
        Flowers = ["props/starfish", "plants/grass", "props/shell", "plants/grass-dry"],
        Ornaments = ["props/parasol", "props/sandcastle", "props/signpost"],
        Landmarks = ["props/sailboat", "props/lighthouse", "props/sailboat"],
        Flyer = "sky/bird",
    };

    /// <summary>
    /// Uses the same mountains as Winter, also with white, while Candy and Twilight give that
    /// picture a tint. The fir fills two of the four tree places, at the first and third positions.
    /// </summary>
    public static Landscape Highlands { get; } = new()
    {
        Sky = Sky.Day,
        Distance = ("land/mountains", Color.White),
        Colors = (Color.Hex(0xB4E2D2), Color.Hex(0x94D9AE), Color.Hex(0x7DD297), Color.Hex(0x45B47E)),
        Road = ("land/road-cobbles", Color.Hex(0xE2DAF5)),
        Trees = ["plants/fir", "plants/birch", "plants/fir", "plants/tree-green"],
        Bushes = ["plants/bush-berries", "props/rocks", "plants/bush"],
        Flowers = ["plants/daisies", "plants/grass", "plants/violets"],
        Ornaments = ["props/sheep", "plants/stump", "props/signpost", "plants/mushrooms"],
        Landmarks = ["props/castle", "props/cottage-red", "props/windmill"],
        Flyer = "sky/hot-air-balloon",
    };

    /// <summary>
    /// Sets Weather but no Flyer, so the latter stays at its default. Bushes has one entry, and dry
    /// grass takes two of the three places in Flowers.
    /// </summary>
    public static Landscape Autumn { get; } = new()
    {
        Sky = Sky.Dawn,
        Distance = ("land/forest", Color.Hex(0xF0BFAE)),
        Colors = (Color.Hex(0xF7D39A), Color.Hex(0xF2CB7A), Color.Hex(0xE6CB68), Color.Hex(0xD9A648)),
        Road = ("land/road-bricks", Color.Hex(0xFBD9B4)),
        Trees = ["plants/tree-autumn", "plants/poplar-autumn", "plants/tree-gold"],
        Bushes = ["plants/bush-autumn"],
        Flowers = ["plants/mushrooms", "plants/grass-dry", "plants/grass-dry"],
        Ornaments = ["plants/pumpkin", "props/haystack", "plants/stump", "props/fence"],
        Landmarks = ["props/windmill", "props/cottage-red", "props/cottage-blue"],
        Weather = "sky/leaf",
    };

    /// <summary>
    /// The ground colours do not simply darken here: they grow lighter up to the third, 0xFBFAFF,
    /// before the fourth steps back to 0xDDE6FB. Bushes and Flowers hold one entry each, so variety
    /// comes from the other lists.
    /// </summary>
    public static Landscape Winter { get; } = new()
    {
        Sky = Sky.Winter,
        Distance = ("land/mountains", Color.White),
        Colors = (Color.Hex(0xDEDAF8), Color.Hex(0xECE9FC), Color.Hex(0xFBFAFF), Color.Hex(0xDDE6FB)),
        Road = ("land/road-snow", Color.Hex(0xD3EBFC)),
        Trees = ["plants/fir-snow", "plants/tree-snow", "plants/fir-snow"],
        Bushes = ["plants/bush-snow"],
        Flowers = ["plants/snowdrift"],
        Ornaments = ["props/snowman", "props/lamp-lit", "props/bunny", "props/fence"],
        Landmarks = ["props/cottage-red", "props/castle", "props/cottage-blue"],
        Weather = "sky/snowflake",
    };

    /// <summary>
    /// Sets both Flyer and Weather, as Spring does. Three of its four trees come from the props
    /// folder, so the list a picture stands in, not its path, decides the role it plays.
    /// </summary>
    public static Landscape Candy { get; } = new()
    {
        Sky = Sky.Dawn,
        Distance = ("land/mountains", Color.Hex(0xFFDDF0)),
        Colors = (Color.Hex(0xF5CDEF), Color.Hex(0xFAC4E2), Color.Hex(0xFFD9EA), Color.Hex(0xF79FCB)),
        Road = ("land/road-cobbles", Color.Hex(0xE2DAF5)),
        Trees = ["props/lollipop-pink", "plants/tree-lilac", "props/lollipop-teal", "props/candy-cane"],
        Bushes = ["plants/bush-snow", "plants/bush-flowers"],
        Flowers = ["plants/violets", "plants/daisies", "plants/tulips"],
        Ornaments = ["props/balloons", "props/fountain", "props/fence-white"],
        Landmarks = ["props/castle", "props/cottage-plum", "props/ferris-stand"],
        Flyer = "sky/hot-air-balloon",
        Weather = "sky/sparkle",
    };

    /// <summary>
    /// Light goes with the sky in these presets: the ones under Sunset or Night set it, and those
    /// under Day, Dawn or Winter leave it at the default. The tent is listed twice, with the castle
    /// between.
    /// </summary>
    public static Landscape Fair { get; } = new()
    {
        Sky = Sky.Sunset,
        Distance = ("land/skyline", Color.Hex(0xD9A0DC)),
        Colors = (Color.Hex(0xC5A6E2), Color.Hex(0x98C9BE), Color.Hex(0x84D0A6), Color.Hex(0x4FB38E)),
        Road = ("land/road-bricks", Color.Hex(0xFBD9B4)),
        Trees = ["plants/tree-lilac", "plants/poplar-green", "plants/tree-gold"],
        Bushes = ["plants/bush-flowers", "plants/bush-berries"],
        Flowers = ["plants/tulips", "plants/grass", "plants/violets"],
        Ornaments = ["props/balloons", "props/lamp-lit", "props/bench"],
        Landmarks = ["props/ferris-stand", "props/tent", "props/castle", "props/tent"],
        Flyer = "sky/hot-air-balloon",
        Light = Color.Hex(0xFFF0F0),
    };

    /// <summary>
    /// Shares Sky.Sunset with Fair but has its own Light, 0xF8ECFF, whose green is the lowest
    /// channel. The third ground colour is lighter than the second, so the four are no plain
    /// dark-going scale.
    /// </summary>
    public static Landscape Twilight { get; } = new()
    {
        Sky = Sky.Sunset,
        Distance = ("land/mountains", Color.Hex(0xF5C8F0)),
        Colors = (Color.Hex(0xB9A2E8), Color.Hex(0xA79CE4), Color.Hex(0x9FB4EA), Color.Hex(0x7C86D6)),
        Road = ("land/road-cobbles", Color.Hex(0xE2DAF5)),
        Trees = ["plants/tree-lilac", "plants/fir", "plants/tree-blossom"],
        Bushes = ["plants/bush-berries", "plants/bush-flowers"],
        Flowers = ["plants/violets", "plants/daisies"],
        Ornaments = ["props/lamp-lit", "props/fountain", "props/bunny", "plants/mushrooms-glow"],
        Landmarks = ["props/castle", "props/cottage-plum", "props/windmill"],
        Weather = "sky/sparkle",
        Light = Color.Hex(0xF8ECFF),
    };

    /// <summary>
    /// Light 0xD2D2FA has red and green at 210 of 255, about 82 percent, and blue at 250, about 98
    /// percent, which makes it the darkest Light among the presets. The glowing mushrooms are in
    /// both Flowers and Ornaments, and the lit lamp opens and closes Ornaments, so replacing either
    /// picture means changing two entries here.
    /// </summary>
    public static Landscape Night { get; } = new()
    {
        Sky = Sky.Night,
        Distance = ("land/forest", Color.Hex(0x5A4CB0)),
        Colors = (Color.Hex(0x5058AC), Color.Hex(0x46709F), Color.Hex(0x438C9E), Color.Hex(0x2F6C8A)),
        Road = ("land/road-cobbles", Color.Hex(0xE2DAF5)),
        Trees = ["plants/fir", "plants/tree-lilac", "plants/fir", "plants/tree-green"],
        Bushes = ["plants/bush-berries", "plants/bush"],
        Flowers = ["plants/mushrooms-glow", "plants/violets", "plants/grass"],
        Ornaments = ["props/lamp-lit", "plants/mushrooms-glow", "plants/stump", "props/lamp-lit"],
        Landmarks = ["props/cottage-blue", "props/castle", "props/cottage-plum"],
        Weather = "sky/firefly",
        Light = Color.Hex(0xD2D2FA),
    };
}
