using Vantolo.Plumtide.Places;

namespace Vantolo.Logic.Cubes;

/// <summary>The builder's playroom at one time of day. Nothing in it but the pile may look like a cube.</summary>
public sealed record Playroom(string Wallpaper, Color Wall, string Window)
{
    public static readonly Playroom Morning = new("room/wall-dots", Color.Hex(0xCDEFF0), "room/window-day");
    public static readonly Playroom Afternoon = new("room/wall-stripes", Color.Hex(0xFFE9C4), "room/window-day");
    public static readonly Playroom Evening = new("room/wall-stars", Color.Hex(0xD9CCF7), "room/window-night");

    public void Paint(Scene scene)
    {
        var room = scene.Scenery();
        room.Room(Wallpaper, Wall, y: -1);
        room.Add(Window, (-6.1f, 1.9f), scale: 0.85f);
        room.Add("props/bunting", (-6.4f, 5.3f));
        room.Add("props/bunting", (6.4f, 5.3f));
        room.Add("room/plant", (-9, -1.6f));
        // The crane and the truck stand where the keypad covers them whole, so that no piece of them peeks out beside it.
        room.Root.AddSprite("games/logic/cubes/art/crane", (7.3f, -1.9f));
        room.Root.AddSprite("games/logic/cubes/art/hook", (4.7f, 3.05f)).Node.Attach(new Sway { Degrees = 4, Seconds = 4 });
        room.Root.AddSprite("games/logic/cubes/art/mat", (0, -2));
        room.Root.AddSprite("games/logic/cubes/art/truck", (7, -3.85f));
    }
}
