/*
 * Builds the unicorn's living room and the cottage button on the map that leads to it. Build
 * paints the scenery, then fills one box, "Things", with the furniture and the unicorn, where
 * AddWay turns each piece of furniture into a button that opens another scene. AddWay hands back
 * both the button, for its destination, and a box at floor level, into which the caller puts the
 * pictures. When all of them stand, the children of "Things" go to HomeScreenItems, which pops
 * them into view.
 */
using Vantolo.Plumtide.Achievements;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Bedroom;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.UI;
using Vantolo.Plumtide.World;

namespace Vantolo.Plumtide.UnicornHomeScreen;

/// <summary>The unicorn's living room, whose furniture leads to the wardrobe, the album, the bedroom and the shop.</summary>
public static class HomeScene
{
    const string Art = "home/art/";

    public static SceneAsset Asset { get; } = new("UnicornHome", Build);

    /// <summary>The cottage from outside, as the button that leads in.</summary>
    public static KitButton Entrance()
    {
        var button = MapHud.BareButton("Cottage", (300, 330)).WithSound(Sfx.Door).LeadsTo(Asset);
        button.Face.Node.AddSprite(Art + "cottage", (0, -100), scale: 0.86f);
        button.Face.Node.AddRibbon(Palette.Pink, (0, -132), scale: 0.6f).Localized = "home.title";
        return button;
    }

    static void Build(Scene scene)
    {
        PaintRoom(scene.Scenery());
        // Whatever is added to this box pops in with the furniture. The back button and the coins
        // are spawned on the interface itself and so stay out of that.
        var things = scene.Ui.Add(Box.Fill("Things"));

        AddWay(things, "Wardrobe", (-700, -270), (420, 580), Palette.Pink, "home.wardrobe", out var inside)
            .LeadsTo(WardrobeScenes.Wardrobe);
        inside.AddSprite(Art + "wardrobe");
        // The outfits are added after the wardrobe's picture so that they hang in front of it, 66
        // to either side of its middle.
        Hang(inside, "raincoat", -66);
        Hang(inside, "sundress", 66);

        AddWay(things, "Bedroom", (290, -205), (340, 540), Palette.Plum, "home.bedroom", out inside).LeadsTo(BedroomScene.Asset);
        inside.AddSprite(Art + "bedroom-door");
        AddFriend(inside, CharacterDudeType.Star, CharacterDudeColor.yellow, (0, 126), 0.56f, CreatureMoves.SleepLeft);

        AddWay(things, "Album", (-345, -420), (320, 410), Palette.Blue, "home.album", out inside).LeadsTo(AlbumScene.Asset);
        // Set back on the floor, so that its feet and shadow stand clear above the ribbon, and no taller for it.
        inside.AddSprite(Art + "album-stand", (0, 26), scale: 0.94f);
        inside.Spawn(Kit.Twinkle((280, 245)), (0, 280));

        AddWay(things, "Shop", (700, -400), (420, 560), Palette.Teal, "home.shop", out inside).LeadsTo(WardrobeScenes.Shop);
        // The order makes the depth: the back of the stall, then the shopkeeper, then the front of
        // the stall, which covers the creature's lower part.
        inside.AddSprite(Art + "stall-back");
        AddFriend(inside, CharacterDudeType.Cornflake, CharacterDudeColor.orange, (-50, 180), 0.85f, CreatureMoves.IdleSway)
            .Wear("colors/orange", "accessories/bow_tie_1", "accessories/moustache_1");
        inside.AddSprite(Art + "stall");
        inside.AddSprite("cast/unicorn/outfits/royal", (112, 290), scale: 0.58f);

        AddHost(things, (10, -480));

        scene.Ui.Spawn(Kit.BackButton());
        scene.Ui.Spawn(CoinsBar.Create());
        // The children are copied into a list here, so furniture added after this line would not
        // pop in with the rest.
        scene.Root.Attach(new HomeScreenItems { Items = [.. things.Children] });
        scene.Root.Attach(new UnicornHouseAnalyticsComponent());
        scene.Music(Tunes.Welcome);
        SceneCover.Reveal(scene);
    }

    /// <summary>A named button that stands on a point of the floor; <paramref name="floor"/> is that point, for its pictures.</summary>
    static KitButton AddWay(Box room, string name, Vec2 at, Vec2 size, Ramp ramp, LocalizedString title, out Box floor)
    {
        // The place is a box without size on the floor point, and popping scales it, so the thing
        // grows out of the floor. For a height of 580 the button's middle lies 260 above that
        // point and the button is 640 high, reaching from 60 below the floor, where the ribbon
        // hangs, up to 580.
        var middle = new Vec2(0, size.Y / 2 - 30);
        var button = room.AddBox("Place", Vec2.Zero, at).Spawn(MapHud.BareButton(name, size + (0, 60)), middle);
        // Undoes the shift to the button's middle, so that (0, 0) in this box is the floor point
        // again.
        floor = button.Face.Node.AddBox("Floor", Vec2.Zero, -middle);
        button.Face.Node.AddRibbon(ramp, -middle - (0, 44), scale: 0.68f).Localized = title;
        return button.WithSound(Sfx.Door);
    }

    static void Hang(Box wardrobe, string outfit, float x)
    {
        // The sway turns the hook, not the outfit, so the outfit hanging 100 below swings like a
        // pendulum.
        var hook = wardrobe.AddBox("Hook", Vec2.Zero, (x, 420));
        hook.AddSprite($"cast/unicorn/outfits/{outfit}", (0, -100), scale: 0.78f);
        hook.Attach(new Sway { Degrees = 3, Seconds = 3 });
    }

    static Rig AddFriend(Box parent, CharacterDudeType kind, CharacterDudeColor color, Vec2 at, float scale, string move)
    {
        // The rig is returned so that the caller can go on to dress the creature, as the shop
        // does.
        var friend = parent.Spawn(Cast.Creature(kind, color), at).Skeleton;
        friend.Node.Scale = scale;
        friend.Play(1, move, loop: true);
        return friend;
    }

    /// <summary>The unicorn, who waves the child in and does a trick when tickled.</summary>
    static void AddHost(Box room, Vec2 at)
    {
        // The button is 400 high with its middle 200 above the floor; the unicorn is put 200 below
        // that middle, so its feet are back on the floor point.
        var button = room.AddBox("Place", Vec2.Zero, at).Spawn(MapHud.BareButton("Host", (240, 400)), (0, 200));
        var unicorn = button.Face.Node.Spawn(Cast.Unicorn().Dressed(), (0, -200));
        unicorn.Node.Scale = 0.92f;
        Perform(UnicornMoves.Wave);
        button.WithSound(Sfx.Boing).OnClick(() =>
        {
            Perform(UnicornMoves.Wins.TakeRandomItem());
            Kit.Sparkles().PlayOnce(button.Node, (0, 120));
        });

        void Perform(string move)
        {
            // The move runs once and the queued idle then loops, so the unicorn does not freeze
            // after a wave or a trick.
            unicorn.Play(1, move);
            unicorn.Queue(1, UnicornMoves.IdleLook, loop: true);
        }
    }

    static void PaintRoom(Scenery room)
    {
        room.Room("room/wall-stars", Color.Hex(0xFFE9D2), y: -2);
        room.Root.AddSprite(Art + "window", (-1.85f, 2.05f));
        room.Root.AddSprite(Art + "rafters");
        room.Add("props/fairy-lights", (3.1f, 4.85f), 0.95f);
        room.Add("props/fairy-lights", (-3.1f, 4.85f), 0.95f);
        room.Add("room/shelf", (7.1f, 2.35f), 0.85f);
        room.Add("room/rug-round", (0.2f, -4.4f), 0.75f);
        room.Add("room/toy-train", (-7.6f, -5), 0.95f);
        room.Add("room/ball", (3.7f, -4.9f), 0.9f);
        room.Add("room/plant", (-9.3f, -5.5f)).Node.Attach(new HideOnDeviceScreenComponent
        {
            // A squarer screen would cut it in half.
            HideOnScreenType = DeviceScreenType.Tablet,
        });
    }
}
