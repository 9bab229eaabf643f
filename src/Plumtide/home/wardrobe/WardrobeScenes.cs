using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.UI;
using Vantolo.Plumtide.UnicornHomeScreen;
using Vantolo.Plumtide.World;

namespace Vantolo.Plumtide;

/// <summary>The two rooms in which the unicorn is dressed.</summary>
public static class WardrobeScenes
{
    const string Art = "home/wardrobe/art/";
    const float PodiumX = -550;

    /// <summary>Everything, with its price.</summary>
    public static SceneAsset Shop { get; } = new("Shop", BuildShop);

    /// <summary>What the child already has.</summary>
    public static SceneAsset Wardrobe { get; } = new("Wardrobe", BuildWardrobe);

    static void BuildShop(Scene scene)
    {
        var room = scene.Scenery();
        room.Room("room/wall-stripes", Color.Hex(0xFFF0B8), "room/floor-tiles", y: -2.8f);
        room.Add("props/bunting", (2.2f, 5.4f));
        room.Add("props/bunting", (8.6f, 5.4f));
        room.Root.AddSprite(Art + "stage", (PodiumX / 100, -2.9f));
        room.Root.AddSprite(Art + "gifts", (-8.7f, -4.7f));

        Furnish(scene, "shelves", new WardrobeItemsCategorySource(), ticksOwned: true);
        scene.Ui.AddRibbon(Palette.Teal, (PodiumX + 20, 462), scale: 0.9f).Localized = "home.shop";
        scene.Music(Tunes.Cafe);
    }

    static void BuildWardrobe(Scene scene)
    {
        var room = scene.Scenery();
        room.Room("room/wall-dots", Color.Hex(0xE4D6FF), y: -2.8f);
        room.Add("props/fairy-lights", (2.2f, 5.4f));
        room.Add("props/fairy-lights", (8.6f, 5.4f));
        room.Root.AddSprite(Art + "mirror", (PodiumX / 100, -3.1f));
        room.Add("room/rug-striped", (PodiumX / 100, -4.5f), 0.9f);
        room.Root.AddSprite(Art + "hatboxes", (-8.85f, -3.6f));

        Furnish(scene, "cupboard", new WardrobeItemsInventorySource(), ticksOwned: false);
        scene.Ui.AddRibbon(Palette.Pink, (PodiumX + 20, 462), scale: 0.9f).Localized = "home.wardrobe";

        // A new wardrobe is bare, and should show the way to fill it.
        var toShop = Kit.IconButton(Art + "basket", Palette.Teal, 130).Named("Shop").LeadsTo(Shop);
        scene.Ui.Spawn(toShop, (-100, -216), Anchors.TopRight);
        scene.Music(Tunes.Welcome);
    }

    static void Furnish(Scene scene, string picture, WardrobeItemsSource source, bool ticksOwned)
    {
        var podium = scene.Ui.AddBox("Podium", Vec2.Zero, (PodiumX, -390));
        podium.AddSprite(Art + "podium");
        podium.Spawn(Kit.Twinkle((520, 560)), (0, 320));
        var unicorn = podium.Spawn(Cast.Unicorn(FittingModel.RigKey).Dressed(), (24, 4));
        unicorn.Node.Scale = 1.22f;

        var furniture = scene.Ui.AddBox("Furniture", Vec2.Zero, (350, -44));
        furniture.AddSprite(Art + picture);
        var panel = WardrobeKit.AddPanel(furniture, source, ticksOwned);

        scene.Ui.Spawn(Kit.BackButton());
        var purse = scene.Ui.Spawn(CoinsBar.Create()).Box;
        scene.Ui.Add(Box.Fill("Fuss")).Attach(new FittingModel { Unicorn = unicorn, Panel = panel, Purse = purse });
        scene.Root.Attach(new HomeScreenItems { Items = [podium] });
        scene.Root.Attach(new ShopAnalyticsComponent());
        SceneCover.Reveal(scene);
    }
}
