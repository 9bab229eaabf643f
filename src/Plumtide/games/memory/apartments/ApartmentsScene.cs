/*
 * Turns one level into a playable scene. Build lays out the street, the house and the captions,
 * makes one resident for each kind the level names, and hands them to a MemoryApartments
 * component, which runs the game from then on. AddHouse works out floors and columns, and Room
 * fits out each room with hidden decorations, from which the room picks when it is activated. The
 * sprite order numbers matter across these methods, since a closed door has to cover what is in
 * its room.
 */
using Oskary.App.UI;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Memory.Apartments;

/// <summary>Builds the house of rooms on a sunny street, with the one who asks standing at its left.</summary>
public static class ApartmentsScene
{
    const string Art = "games/memory/apartments/art/";
    /// <summary>
    /// Pitch and FloorHeight are the steps from one room to the next, across and up. Keep them
    /// larger than a room's tap area, 3 wide and 2.8 high, or neighbouring rooms would overlap.
    /// </summary>
    const float Pitch = 3.4f, FloorHeight = 3.2f, Ground = -4.3f, HouseX = 1.7f, ResidentScale = 0.72f;

    static readonly SoundEffect DoorSound = new("games/memory/apartments/sounds/door");
    static readonly global::Ludra.Picture[] Walls = [Art + "wall-dots", Art + "wall-stripes", Art + "wall-leaves", Art + "wall-plain"];
    static readonly global::Ludra.Picture[] Doors = [Art + "door-blue", Art + "door-green", Art + "door-plum", Art + "door-orange"];

    public static void Build(Scene scene, ApartmentsLevel level)
    {
        var street = Landscape.Park.Paint(scene.Scenery(), horizon: -2.2f);
        street.Strip("land/road-street", Ground - 0.3f);
        scene.Music("games/memory/apartments/sounds/upstairs", volume: 0.7f);
        scene.BeginTask();

        var rooms = AddHouse(scene, level.Rooms);
        var layer = MemoryScreens.Layer(scene, "Apartments UI");
        // Both captions share one place, so they must not be active together: the game hides this
        // one before it shows the question.
        var remember = layer.Spawn(Kit.Caption("apartments.remember"), (0, -96), Anchors.Top).Node;
        var question = layer.Spawn(Kit.Caption("apartments.where"), (0, -96), Anchors.Top).Node;
        var hud = MemoryScreens.Hud(layer);
        var countdown = MemoryScreens.Countdown(layer);
        var asking = scene.Add("Asking", (-6.9f, Ground + 0.1f));

        // Without words: a thought of a door, and a question mark.
        asking.AddSprite(Art + "ask", (1.6f, 3.6f), order: 90);
        // The mat hangs on the root, not on the asking node, so it stays in view while the game
        // hides or shrinks the one who asks.
        scene.Root.AddSprite(Art + "mat", (-6.9f, Ground + 0.05f), order: 1, scale: 1.2f);

        var pool = scene.Add("Residents");
        // Residents made here serve as templates. The inactive parent keeps them out of sight,
        // while their clones appear under the rooms.
        pool.Active = false;
        ApartmentsCharacter[] characters = [.. level.Characters.Select(kind => pool.Add(Resident(kind).Node).Require<ApartmentsCharacter>())];

        // In the one-room layout everyone stands together, in a row that fits a room.
        Node? together = null;
        if (level.Layout == RoomsLayout.OneRoom)
        {
            together = scene.Add("Together");
            foreach (var (i, each) in characters.Index())
            {
                // Leaving the inactive pool is what lets these residents be seen, as this layout
                // shows them and not clones. The row is centred on zero: three stand at -1.3, 0
                // and 1.3, two at -0.65 and 0.65.
                each.Node.SetParent(together, keepWorld: false);
                (each.Node.Position, each.Node.Scale) = (((i - (characters.Length - 1) / 2f) * 1.3f, 0), 0.6f);
                each.Dude.SetupCharater(30 + i, CreatureMoves.Idle, CharacterOrientation.LEFT);
            }
        }

        var ui = scene.Spawn(new MemoryApartmentsUI { Parts = MemoryScreens.StartScreen(scene, "apartments.start", StartPicture()) });
        // Attached once the rooms, residents and captions exist, because the game takes them all
        // as finished parts. The layout becomes two flags; with neither set, the game fills the
        // rooms with one kind.
        var game = scene.Root.Attach(new MemoryApartments
        {
            CountDown = countdown,
            UI = ui,
            PauseButton = MemoryScreens.PauseButton(scene),
            AnswerText = question,
            MemorisingText = remember,
            AskingPosition = asking,
            HUD = hud,
            MemoryApartmentsAudio = scene.Spawn(new MemoryApartmentsAudio
            {
                VoiceOver = scene.Spawn(new VoiceOver()),
                Correct = scene.Spawn(Sfx.Right.Source()),
                Incorrect = scene.Spawn(Sfx.Wrong.Source()),
            }),
            UniqueCharacters = level.Layout == RoomsLayout.Unique,
            Rooms = rooms,
            Characters = characters,
            NumberOfQuestions = level.Questions,
            OneRoomLevel = level.Layout == RoomsLayout.OneRoom,
            OneRoomContainer = together,
            OneRoomCharacters = together is null ? [] : characters,
        });
        game.Finished += won =>
        {
            if (!won)
                return;
            Sfx.Cheer.Play();
            Kit.Confetti().PlayOnce(scene.Ui);
            // The asker is looked up only now, because each new question replaces the character
            // under this node.
            asking.GetInChildren<CharacterDude>()?.SetAnimation(CreatureMoves.WinCheer);
        };
    }

    static ApartmentsCharacter Resident(CharacterDudeType kind)
    {
        var dude = Cast.Creature(kind);
        // The component sits on the creature's own node, so cloning that node brings both along.
        return dude.Node.Attach(new ApartmentsCharacter { Type = kind, Dude = dude });
    }

    /// <summary>Up to three rooms on one floor; more go on two floors, the lower first. A roof over all.</summary>
    static ApartmentsRoom[] AddHouse(Scene scene, int count)
    {
        var floors = count <= 3 ? 1 : 2;
        // Division rounded up: five rooms on two floors give (5 + 2 - 1) / 2 = 3 columns, four
        // rooms give 2.
        var columns = (count + floors - 1) / floors;
        var house = scene.Add("House", (HouseX, Ground));
        var width = columns * Pitch;
        house.AddSprite(Art + "base", (0, 0)).Node.LocalScale = (width / 10.4f, 1, 1);
        var roof = house.AddSprite(Art + "roof", (0, floors * FloorHeight + 0.15f), order: 120).Node;
        // The roof stretches with the house: three columns are 10.2 wide and give a scale of 1,
        // two are 6.8 and give about 0.67.
        roof.LocalScale = (width / 10.2f, floors == 1 ? 0.8f : 0.6f, 1);

        return
        [
            .. Enumerable.Range(0, count).Select(i =>
            {
                var (floor, column) = (i / columns, i % columns);
                // The upper floor may hold fewer rooms and is centred by its own count. With five
                // rooms, i = 3 is floor 1, column 0, and inRow is 2, so its two rooms stand at
                // -1.7 and 1.7 from the middle.
                var inRow = Math.Min(columns, count - floor * columns);
                return Room(house, i + 1, ((column - (inRow - 1) / 2f) * Pitch, 0.3f + floor * FloorHeight));
            }),
        ];
    }

    static ApartmentsRoom Room(Node house, int number, Vec2 at)
    {
        var room = house.Add($"Room {number}", at);
        room.AddSprite(Art + "frame", order: 110);
        var wall = room.AddSprite(Walls[0], order: 10);
        var items = room.Add("Wall item", (-1.05f, 2.1f));
        foreach (var item in (string[])[Art + "frame-picture", Art + "window", "scenery/art/room/clock"])
            items.AddSprite(item, order: 11, scale: 0.6f).Node.Active = false;
        var carpets = room.Add("Carpet", (0, 0.25f));
        foreach (var carpet in (string[])[Art + "mat", Art + "rug"])
            carpets.AddSprite(carpet, order: 12, scale: 0.9f).Node.Active = false;
        var position = room.Add("Resident", (0, 0.3f));
        // The scale sits on the parent, so it holds for whoever moves in: the game sets a clone's
        // own scale to 1, and it shows at 0.72.
        position.Scale = ResidentScale;
        // This picture only holds the place until the room draws its own. Order 100 puts the door
        // over wall, decorations and carpet, and under the frame at 110.
        var door = room.AddSprite(Doors[0], order: 100);
        return room.Attach(new ApartmentsRoom
        {
            Door = door,
            Doors = Doors,
            Background = wall,
            Backgrounds = Walls,
            CharacterPosition = position,
            DoorSound = room.Attach(DoorSound.Source()),
            WallItem = items,
            Carpet = carpets,
            Collider = room.Attach(BoxCollider.Around(Rect.FromCorners((-1.5f, 0), (1.5f, 2.8f)))),
        });
    }

    static Box StartPicture()
    {
        var picture = new Box("Picture", (900, 420));
        picture.AddImage(Art + "cover", size: (900, 420));
        return picture;
    }
}
