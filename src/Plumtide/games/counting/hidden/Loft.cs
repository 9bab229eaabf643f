using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks.HiddenObjects;

/// <summary>
/// Where the furniture of the loft stands on one shape of screen: the wide one shows the view of a 16:9 screen, the narrow one
/// the taller view of a 4:3 one, between the prompt at the top and the icon row at the bottom.
/// </summary>
public sealed record LoftLayout(float ShelfY, float MiddleY, float FloorLine, float StandY, Vec2 Window, Vec2 Dresser, Vec2 Table)
{
    public static readonly LoftLayout Wide = new(1.8f, -0.5f, -1.9f, -3.3f, (0, 2.5f), (-6.6f, -3.3f), (6.6f, -3.3f));
    public static readonly LoftLayout Narrow = new(3.2f, 0.4f, -2.6f, -4.4f, (0, 3.7f), (-6.6f, -4f), (6.6f, -4f));

    // The heights of the views that the two are laid out for.
    const float WideHeight = 10.8f, NarrowHeight = 14.4f;

    /// <summary>
    /// The narrow room for a view of this height. A screen between 4:3 and 16:9, such as 16:10, shows less height than 4:3,
    /// and the 4:3 floor would stand under the icon row; so it stands as far between the two as the view's height is.
    /// </summary>
    public static LoftLayout NarrowFor(float viewHeight)
    {
        var t = Math.Clamp((viewHeight - WideHeight) / (NarrowHeight - WideHeight), 0, 1);
        float At(float wide, float narrow) => wide + (narrow - wide) * t;
        Vec2 AtXY(Vec2 wide, Vec2 narrow) => (At(wide.X, narrow.X), At(wide.Y, narrow.Y));
        return new(At(Wide.ShelfY, Narrow.ShelfY), At(Wide.MiddleY, Narrow.MiddleY), At(Wide.FloorLine, Narrow.FloorLine),
            At(Wide.StandY, Narrow.StandY), AtXY(Wide.Window, Narrow.Window), AtXY(Wide.Dresser, Narrow.Dresser), AtXY(Wide.Table, Narrow.Table));
    }

    const float Apart = 1.7f, OnDresser = 2.58f, OnTable = 1.82f;

    /// <summary>The spots, in the order in which a level names what stands on them: shelves left, right and middle, dresser, table, floor.</summary>
    public IReadOnlyList<Vec2> Spots { get; } =
    [
        .. Three((-6.4f, ShelfY)), .. Three((6.4f, ShelfY)), .. Three((0, MiddleY)),
        Dresser + (-0.9f, OnDresser), Dresser + (0.9f, OnDresser),
        Table + (-0.9f, OnTable), Table + (0.9f, OnTable),
        (-3, StandY), (-1, StandY), (1, StandY), (3, StandY),
    ];

    static Vec2[] Three(Vec2 middle) => [middle - (Apart, 0), middle, middle + (Apart, 0)];
}

/// <summary>The loft under the roof at one time of day, where the child's things have been put away all over the place.</summary>
public sealed record Loft(string Wallpaper, Color Wall, string Window, Color Light)
{
    const int FurnitureOrder = 10, ThingOrder = 100, CoverOrder = 300;

    public static readonly Loft Morning = new("room/wall-dots", Color.Hex(0xFCE3EC), "room/window-day", Color.White);
    public static readonly Loft Afternoon = new("room/wall-stripes", Color.Hex(0xD9F2E2), "room/window-day", Color.Hex(0xFFF6E8));
    public static readonly Loft Evening = new("room/wall-stars", Color.Hex(0xD9CCF7), "room/window-night", Color.Hex(0xE9E2FF));

    static Picture Art(string name) => $"games/counting/hidden/art/{name}";

    /// <summary>
    /// The room of a level on one layout: its furniture, a <see cref="HiddenItem"/> on each spot that the level fills, and in
    /// front of the things the covers that tuck some of them partly away.
    /// </summary>
    public Func<Enviroment> Room(HiddenObjectsLevel level, Func<LoftLayout> layOut, Func<Picture, HiddenItem> item) => () =>
    {
        var layout = layOut();
        var root = new Node("Room");
        Paint(root, layout);
        var things = root.Add("Things");
        var placed = level.Placed.Zip(layout.Spots).Where(pair => pair.First is not null).Select((pair, index) =>
        {
            var thing = things.Spawn(item(Things.Named(pair.First!)), pair.Second);
            thing.SpriteRenderer.Order = ThingOrder + index;
            return thing;
        }).ToList();

        var covers = root.Add("Covers");
        foreach (var (cover, spot) in level.Tucked.Zip(layout.Spots).Where(pair => pair.First is not null))
        {
            var tuck = Cover.Named(cover!);
            var at = spot + (spot.X < 0 ? -tuck.Aside : tuck.Aside, 0);
            covers.AddSprite(tuck.Picture, at, CoverOrder, scale: tuck.Scale).Color = Light;
        }

        // A name searched for twice stands for two things of that name.
        var hidden = new List<HiddenItem>();
        foreach (var name in level.Searched)
            hidden.Add(placed.First(thing => thing.GetSpriteName() == name && !hidden.Contains(thing)));
        return root.Attach(new Enviroment { HiddenItems = hidden });
    };

    void Paint(Node root, LoftLayout layout)
    {
        var back = new Scenery(root.Add("Back").Attach(new SortingGroup { Layer = SortingLayer.Background }).Node) { Light = Light };
        back.Room(Wallpaper, Wall, y: layout.FloorLine);
        back.Add(Window, layout.Window, scale: 0.75f);
        back.Add("room/rug-round", (0, layout.StandY - 0.1f), scale: 0.95f);

        var view = Camera.Main.View;
        var beams = root.Add("Beams").Attach(new SortingGroup { Layer = SortingLayer.Background, Order = 1 }).Node;
        beams.AddSprite(Art("beam"), (view.Min.X + 2.8f, view.Max.Y - 2.1f)).Color = Light;
        beams.AddSprite(Art("beam"), (view.Max.X - 2.8f, view.Max.Y - 2.1f)).FlipX = true;
        beams.Children[1].Get<Sprite>()!.Color = Light;

        var furniture = root.Add("Furniture");
        foreach (var x in (float[])[-6.4f, 6.4f, 0])
            furniture.AddSprite(Art("shelf"), (x, x == 0 ? layout.MiddleY : layout.ShelfY), FurnitureOrder, scale: 1.2f).Color = Light;
        furniture.AddSprite(Art("dresser"), layout.Dresser, FurnitureOrder).Color = Light;
        furniture.AddSprite(Scenery.Art("room/table"), layout.Table, FurnitureOrder).Color = Light;
    }
}
