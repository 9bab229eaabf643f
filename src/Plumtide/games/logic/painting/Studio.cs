using Vantolo.Plumtide.Places;

namespace Vantolo.Logic.Painting;

/// <summary>The painter's studio at one time of day. The easel stands in the middle of it; the walls stay soft, so that the paints stand out.</summary>
public sealed record Studio(string Wallpaper, Color Wall, string Window, string Floor)
{
    public static readonly Studio Morning = new("room/wall-dots", Color.Hex(0xFFE9D6), "room/window-day", "room/floor-wood");
    public static readonly Studio Afternoon = new("room/wall-stripes", Color.Hex(0xDDF2E4), "room/window-day", "room/floor-wood");
    public static readonly Studio Evening = new("room/wall-stars", Color.Hex(0xDCD6F7), "room/window-night", "room/floor-tiles");

    /// <summary>Where the easel stands on the floor.</summary>
    public static readonly Vec2 EaselAt = (1.6f, -4.75f);

    public void Paint(Scene scene)
    {
        var room = scene.Scenery();
        room.Room(Wallpaper, Wall, Floor, y: -1.4f);
        room.Add(Window, (-6.3f, 2.1f), scale: 0.8f);
        room.Add("room/picture", (7.6f, 2.6f), scale: 0.8f);
        room.Add("room/shelf", (7.6f, 0.4f), scale: 0.9f);
        room.Add("room/plant", (-9.1f, -1.2f));
        room.Add("room/rug-round", (1.2f, -4.9f), scale: 1.3f);
        room.Root.AddSprite("games/logic/painting/art/stool", (8.3f, -4.9f));
        room.Root.AddSprite("games/logic/painting/art/easel", EaselAt);
    }
}
