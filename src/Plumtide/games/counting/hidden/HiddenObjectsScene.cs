/*
 * Turns a level and a loft into a playable scene. In returns the builder, which starts the task,
 * adds the icon panel and attaches the game, handing it factories for the two room shapes and for
 * icons instead of finished nodes. Loft.Room calls Item for each filled spot, and the same picture
 * names link things in the room to the names searched for.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks.HiddenObjects;

/// <summary>Builds a level of the hidden objects: the loft, laid out for the screen, and the row of what to find.</summary>
public static class HiddenObjectsScene
{
    const float IconSize = 130, RowHeight = 170;

    static readonly SoundEffect Lift = new("games/counting/hidden/sounds/lift");
    static readonly SoundEffect Plop = new("games/counting/hidden/sounds/plop");
    static readonly SoundEffect Found = new("games/counting/hidden/sounds/found");

    public static Action<Scene, HiddenObjectsLevel> In(Loft loft) => (scene, level) =>
    {
        scene.Music("games/counting/hidden/sounds/rummage");
        scene.BeginTask();
        scene.AddPrompt("hidden.find");

        var row = AddRow(scene, level.Searched.Count);
        // Both rooms are functions, so the layout is chosen when a room is made: NarrowFor reads
        // the camera's height at that moment, not while this scene is being built.
        scene.Root.Attach(new HiddenObjectsGame
        {
            Room16X9 = loft.Room(level, () => LoftLayout.Wide, Item),
            Room4X3 = loft.Room(level, () => LoftLayout.NarrowFor(Camera.Main.View.Height), Item),
            Container = row,
            Canvas = scene.Ui,
            UiObjects = Things.All,
            Icon = Icon,
            CorrectItemAudio = scene.Root.Attach(Found.Source()),
            Celebration = () =>
            {
                Sfx.Cheer.Play();
                Kit.ConfettiRain().PlayOnce(scene.Ui, (0, 580));
            },
        });
    };

    /// <summary>The pictures to find, on a shelf of their own at the bottom.</summary>
    static Box AddRow(Scene scene, int count)
    {
        // The width grows with the number of searched names, repeats included: three give (130 +
        // 40) * 3 + 80 = 590.
        var panel = scene.Ui.Add(Kit.Panel(((IconSize + 40) * count + 80, RowHeight + 30), radius: 48), (0, RowHeight / 2 + 14), Anchors.Bottom);
        panel.Name = "Icons";
        var row = Kit.Row(spacing: 40);
        row.Name = "Row";
        return panel.Add(row, Vec2.Zero, Anchors.Center);
    }

    static Box Icon(Picture picture)
    {
        var box = new Box($"Icon {picture.Name}", picture.Size * Things.ScaleOf(picture, IconSize));
        box.Attach(new Image { Picture = picture, BlocksPointer = false });
        return box;
    }

    static HiddenItem Item(Picture picture)
    {
        var node = new Node(picture.Name) { Scale = Things.ScaleOf(picture) };
        var sprite = node.AddSprite(picture);
        sprite.Node.Name = "Picture";
        var bounds = sprite.LocalBounds;

        // The picture, and never smaller than a fingertip.
        var minimum = 1.25f / node.Scale;
        // Collider sizes are local and shrink with the node, hence the minimum divided by its
        // scale: at scale 0.5 it is 2.5, which comes out as 1.25 in the room.
        var collider = node.Attach(new BoxCollider
        {
            Offset = bounds.Center,
            Size = Vec2.Max(bounds.Size, (minimum, minimum)),
        });
        return node.Attach(new HiddenItem
        {
            SpriteRenderer = sprite,
            BoxCollider2D = collider,
            SmokeParticles = Kit.Puff,
            ChooseItemAudio = node.Attach(Lift.Source()),
            IncorrectItemAudio = node.Attach(Plop.Source()),
        });
    }
}
