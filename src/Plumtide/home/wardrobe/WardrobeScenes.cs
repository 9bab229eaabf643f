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
        var toShop = Kit.IconButton(Art + "basket", Palette.Teal, 170).Named("Shop").LeadsTo(Shop);
        scene.Ui.Spawn(toShop, (-150, -236), Anchors.TopRight);
        if (Game.Instance.Player.Items.Count == 0)
            AddOffer(scene, toShop);
        scene.Music(Tunes.Welcome);
    }

    /// <summary>
    /// On the empty shelves of a wardrobe with nothing bought yet, what coins buy: a coin, the price, and an outfit that
    /// costs so much, on a card that leads to the shop, with a hand tapping the shop's basket.
    /// </summary>
    static void AddOffer(Scene scene, KitButton toShop)
    {
        // An outfit, which shows better than a pair of glasses.
        var cheapest = Game.Instance.Inventory.Categories[0].Config.Items.Where(item => item.Price > 0).MinBy(item => item.Price);
        if (cheapest is null)
            return;

        var card = Kit.CardButton("ShopOffer", (700, 224)).LeadsTo(Shop);
        var face = card.Face.Node;
        face.AddImage(KitArt.Coin, (-230, 0), (120, 120));
        face.Spawn(Kit.PlainText($"{cheapest.Price}", 96, (110, 110)), (-110, 0));
        face.AddImage(Icons.Forward, (20, 0), (90, 90)).Color = Palette.Ink.WithAlpha(0.7f);
        face.AddImage(cheapest.Image, (200, 0), (200, 200)).PreserveAspect = true;
        card.Node.Attach(new Sway { Degrees = 2, Seconds = 2.4f });
        scene.Ui.Spawn(card, (352, -236));
        toShop.Node.Spawn(Kit.Hand(), (-20, -30));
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
