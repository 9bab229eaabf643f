using Vantolo.Plumtide.Places;

namespace Vantolo.Tasks.Packing;

/// <summary>The bedroom where the suitcase lies open on the floor, at one time of day.</summary>
public sealed record Bedroom(string Wallpaper, Color Wall, string Window)
{
    public const float Floor = 2.1f;

    public static readonly Bedroom Morning = new("room/wall-dots", Color.Hex(0xCDEFF0), "room/window-day");
    public static readonly Bedroom Afternoon = new("room/wall-stripes", Color.Hex(0xFFE9C4), "room/window-day");
    public static readonly Bedroom Evening = new("room/wall-stars", Color.Hex(0xD9CCF7), "room/window-night");

    public void Paint(Scene scene)
    {
        var room = scene.Scenery();
        room.Room(Wallpaper, Wall, y: Floor);
        room.Add(Window, (-2.6f, 3.5f), scale: 0.62f);
        room.Add("room/picture", (-6.2f, 3.9f), scale: 0.7f);
        // Low enough to stay clear of the "?" button on a 4:3 screen.
        room.Add("room/clock", (6.3f, 3.05f), scale: 0.7f);
        room.Add("room/bookcase", (-9.2f, Floor - 0.2f), scale: 0.8f);
        room.Add("room/plant", (9.4f, Floor - 0.2f), scale: 0.8f);
        room.Add("room/rug-round", (-2.9f, -1.2f), scale: 1.15f).Node.LocalScale = (1.15f, 3.1f, 1);
    }
}
