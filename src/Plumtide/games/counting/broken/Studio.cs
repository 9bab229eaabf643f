using Vantolo.Plumtide.Places;

namespace Vantolo.Tasks.BrokenPictures;

/// <summary>The painter's studio at one time of day, with the broken picture on its easel.</summary>
public sealed record Studio(string Wallpaper, Color Wall, string Window)
{
    public static readonly Studio Morning = new("room/wall-tiles", Color.Hex(0xFFF1D6), "room/window-day");
    public static readonly Studio Noon = new("room/wall-dots", Color.Hex(0xDDF3FF), "room/window-day");
    public static readonly Studio Evening = new("room/wall-stripes", Color.Hex(0xE4DAFA), "room/window-night");

    /// <summary>The middle of the picture on the easel.</summary>
    public static readonly Vec2 Easel = (0.6f, 0.6f);

    public void Paint(Scene scene)
    {
        var room = scene.Scenery();
        room.Room(Wallpaper, Wall, y: -2.6f);
        room.Add(Window, (-7.7f, 2.5f), scale: 0.6f);
        room.Add("room/plant", (9, -3.2f));
        room.Add("room/rug-striped", (0.6f, -4.7f));
        room.Root.AddSprite("games/counting/broken/art/paints", (-4.8f, -4.7f), scale: 0.7f);
        room.Root.AddSprite("games/counting/broken/art/frame", Easel - (0, 1.2f), order: 4);
    }
}
