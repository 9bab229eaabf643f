using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.UI;

namespace Vantolo.PT.Maths;

/// <summary>The fairground stall, from a sunny morning to the last hour of the night.</summary>
public sealed record Booth(Landscape Land, int Wall)
{
    public const float X = 2.3f;

    /// <summary>The flyers come and go behind whatever is drawn in this order.</summary>
    public const int FrontOrder = 50;

    static readonly string[] Prizes = ["room/teddy", "props/duck", "room/ball", "room/toy-train", "room/blocks"];

    public static IReadOnlyList<Booth> Day { get; } =
    [
        new(Landscape.Fair with { Sky = Sky.Day, Distance = ("land/skyline", Color.Hex(0xB5CDF5)) }, 0x3580D6),
        new(Landscape.Fair with { Sky = Sky.Dawn }, 0x2AA5A8),
        new(Landscape.Fair, 0x8A5CD6),
        new(Landscape.Twilight, 0xA94E9E),
        new(Landscape.Night with { Distance = ("land/skyline", Color.Hex(0x5A4CB0)) }, 0x4B3F9E),
    ];

    /// <summary>Paints it with so many toys on its counter, up to five.</summary>
    public void Paint(Scene scene, int prizes)
    {
        var back = (Land with { Landmarks = ["props/tent"], Flyer = null }).Paint(scene.Scenery(), horizon: -1.6f);
        back.Add("props/ferris-stand", (-7.3f, -1.9f), 1.05f);
        back.Strip("land/road-bricks", y: -4.55f);
        back.Add("plants/bush-flowers", (-5.2f, -3.4f), 0.9f);
        back.Root.AddSprite("games/math/shooter/art/mat", (-7.2f, -4.65f));

        var inside = new Scenery(back.Root.Add("Booth", (X, 0)));
        inside.Root.AddSprite("games/math/shooter/art/wall").Color = Color.Hex(Wall);
        inside.Root.AddSprite("games/math/shooter/art/wall-stars");
        Wave(inside, y: -2.55f, Palette.Blue.Base, seconds: 3.4f);
        Wave(inside, y: -2.85f, Palette.Blue.Light, seconds: 2.7f);
        inside.Root.AddSprite("games/math/shooter/art/curtains");

        var front = new Scenery(scene.Add("Booth front", (X, 0)).Attach(new SortingGroup { Order = FrontOrder }).Node);
        front.Root.AddSprite("games/math/shooter/art/counter");
        foreach (var (index, prize) in Prizes.Take(prizes).Index())
            front.Add(prize, ((index + 1) / 2 * (index % 2 == 0 ? 2.9f : -2.9f), -3.3f), 0.62f);

        // It takes the taps that would otherwise reach a target which is still behind it.
        var roof = front.Root.AddSprite("games/math/shooter/art/roof");
        roof.Node.Attach(new BoxCollider { Offset = (0, 4), Size = (14, 3) });
    }

    static void Wave(Scenery booth, float y, Color color, float seconds)
    {
        var wave = booth.Root.AddSprite("games/math/shooter/art/waves", (0, y));
        wave.Color = color;
        wave.Node.Attach(new Sway { Rise = 0.06f, Seconds = seconds });
    }
}
