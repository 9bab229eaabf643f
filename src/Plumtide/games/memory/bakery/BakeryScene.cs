using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;
using static Vantolo.Plumtide.Memory.CharacterDudeType;

namespace Vantolo.Plumtide.Memory;

/// <summary>
/// Builds the bakery: the shop with its oven and shelves; the clients beside the counter with their orders in bubbles; the cake
/// stand where the child builds; and a row of ingredient buttons for each layer, waiting below the screen.
/// </summary>
public static class BakeryScene
{
    const string Art = "games/memory/bakery/art/";
    const string Sounds = "games/memory/bakery/sounds/";
    const float FloorY = -3.2f, CounterTop = -2.5f, ClientsY = -4.7f, BubbleY = 1.35f, OrderScale = 0.6f;

    // The cake's layers stand on its plate, this far under the cake's own point.
    const float CakeBase = -2.2f;

    /// <summary>The layers of a cake from the bottom: each index has its own options, and the buttons of its row show them in the same order.</summary>
    public static IReadOnlyList<(string Name, string[] Options)> Layers { get; } =
    [
        ("base", ["chocolate", "strawberry", "lemon", "mint", "blueberry"]),
        ("tier", ["chocolate", "strawberry", "lemon", "mint", "blueberry"]),
        ("icing", ["vanilla", "chocolate", "strawberry", "lemon", "blueberry"]),
        ("topping", ["cherry", "strawberry", "candle", "flower", "star"]),
    ];

    /// <summary>How many options each layer index offers.</summary>
    public static IReadOnlyList<int> OptionCounts => [.. Layers.Select(layer => layer.Options.Length)];

    /// <summary>Who comes to the bakery.</summary>
    public static IReadOnlyList<CharacterDudeType> Clients { get; } = [Cornflake, Star, Triangle, Ghost, Moppy, Sausage, Jeans, Yeti];

    // Where each layer stands above the plate, and its place in the drawing order.
    static readonly float[] LayerY = [0, 1.22f, 2.3f, 2.44f];

    // The clients stand beside the counter, and each order floats between its client and the middle.
    static readonly float[][] ClientX = [[-6.6f], [-7.6f, 7.6f]];
    static readonly float[][] OrderX = [[-1.8f], [-3.3f, 3.3f]];

    public static void Build(Scene scene, BakeryLevel level)
    {
        Paint(scene);
        scene.Music(Sounds + "bakery", volume: 0.7f);
        scene.BeginTask();

        var phases = MemoryScreens.Phases(scene);
        var (order, answer) = (phases.Memorising, phases.Answering);
        order.Node.Name = "Orders";
        answer.Node.Name = "Baking";

        var count = level.Cakes.Length;
        var clientX = ClientX[count - 1];
        var orderX = OrderX[count - 1];
        var clientPositions = new Node[count];
        var orderPositions = new Node[count];
        var resultPositions = new Node[count];
        var resultContainers = new Node[count];
        for (var i = 0; i < count; i++)
        {
            clientPositions[i] = order.Node.Add($"Client {i + 1}", (clientX[i], ClientsY));
            clientPositions[i].Scale = 1.15f;
            var bubble = order.Node.AddSprite(Art + "bubble", (orderX[i], BubbleY), scale: 0.82f);
            bubble.FlipX = clientX[i] > 0;
            orderPositions[i] = order.Node.Add($"Order {i + 1}", (orderX[i], BubbleY - 1.2f - CakeBase * OrderScale));
            orderPositions[i].Scale = OrderScale;
            resultContainers[i] = order.Node.Add($"Result {i + 1}", (orderX[i], MemoryBakery.ResultY - 4));
            resultPositions[i] = resultContainers[i].Add("Cake", (0, CounterTop - CakeBase * OrderScale - MemoryBakery.ResultY));
            resultPositions[i].Scale = OrderScale;
        }

        var kitchen = answer.Node;
        kitchen.AddSprite(Art + "stand", (0, MemoryBakery.BakingY + CakeBase), order: -5);
        BakeryCake[] cakes = [.. level.Cakes.Select((layers, i) => Cake(kitchen, $"Cake {i + 1}", layers))];

        var templates = scene.Add("Client templates");
        templates.Active = false;
        BakeryCharacter[] characters = [.. Clients.Select(kind => Client(templates, kind))];

        var rows = phases.AnsweringUi.Add(new Box("Rows", (1920, 230)), (0, 150), Anchors.Bottom);
        BakeryLayerButtonsContainer[] layerButtons = [.. Layers.Take(level.Cakes.Max()).Select((layer, i) => Row(rows, i, level.Buttons))];

        scene.Root.Attach(new MemoryBakery
        {
            Cakes = cakes,
            OrderedCakePositions = orderPositions,
            ResultPositions = resultPositions,
            ResultContainers = resultContainers,
            ResultFoodSFX = [.. Enumerable.Range(0, count).Select(_ => scene.Spawn(new SoundEffect(Sounds + "serve").Source()))],
            OrderState = order,
            AnswerState = answer,
            UI = StartScreen(scene, count),
            LayerButtons = layerButtons,
            ClientPositions = clientPositions,
            Characters = characters,
            ClientIcon = Icon(kitchen),
        });
    }

    static void Paint(Scene scene)
    {
        var shop = scene.Scenery();
        var wall = Color.Hex(0xFFE1EC);
        shop.Room("room/wall-stripes", wall, floor: "room/floor-tiles", y: FloorY);
        // The wall again above, for screens taller than the world: its band reads as a cornice.
        shop.Strip("room/wall-stripes", FloorY + 8.4f, wall);
        shop.Add("room/plant", (-12.1f, FloorY));
        shop.Add("room/clock", (11.9f, 2.4f));
        var back = shop.Root;
        back.AddSprite(Art + "window", (-4.7f, 0.9f), scale: 0.85f);
        back.AddSprite(Art + "window", (4.7f, 0.9f), scale: 0.85f);
        back.AddSprite(Art + "shelves", (-8.5f, FloorY + 0.9f), scale: 0.85f);
        back.AddSprite(Art + "oven", (8.5f, FloorY), scale: 0.9f);
        back.AddSprite(Art + "tools", (0, 2.5f), scale: 0.9f);
        back.Spawn(new Strip { Picture = Art + "counter", Color = Color.White }, (0, CounterTop));
    }

    /// <summary>A cake on its plate: its layers in place, bottom first, each with the pictures of its options.</summary>
    static BakeryCake Cake(Node parent, string name, int layers)
    {
        var cake = parent.Add(name, (0, MemoryBakery.BakingY));
        var onPlate = cake.Add("Layers", (0, CakeBase));
        onPlate.AddSprite(Art + "plate", order: 0);
        BakeryLayer[] built =
        [
            .. Layers.Take(layers).Select((layer, i) =>
            {
                var options = Options(layer);
                var sprite = onPlate.AddSprite(options[0], (0, LayerY[i]), order: 1 + i);
                sprite.Node.Name = $"Layer {i + 1}";
                return sprite.Node.Attach(new BakeryLayer { Options = options, Layer = sprite });
            }),
        ];
        return cake.Attach(new BakeryCake { Layers = built });
    }

    static Picture[] Options((string Name, string[] Options) layer) =>
        [.. layer.Options.Select(option => (Picture)$"{Art}layers/{layer.Name}-{option}")];

    static BakeryCharacter Client(Node templates, CharacterDudeType kind)
    {
        var dude = Cast.Creature(kind);
        templates.Add(dude.Node, Vec2.Zero);
        return dude.Node.Attach(new BakeryCharacter { Character = dude });
    }

    /// <summary>The buttons of one layer's row, waiting inactive below the screen.</summary>
    static BakeryLayerButtonsContainer Row(Box rows, int index, int count)
    {
        const float Width = 250, Gap = 40;
        var row = rows.Add(new Box($"Row {index + 1}", (count * (Width + Gap), 230)), (0, BakeryLayerButtonsContainer.HiddenY), Anchors.Center);
        // A tray under the buttons, so that the counter's drawers do not show between them as if they were more to press.
        row.Add(Kit.Well((count * (Width + Gap) + 20, 250), Palette.Pink.Shade, radius: 56), (0, -6));
        var options = Options(Layers[index]);
        var press = new SoundEffect($"{Sounds}layer-{index + 1}");
        BakeryIngredientButton[] buttons =
        [
            .. Enumerable.Range(0, count).Select(k =>
            {
                var button = row.Spawn(Kit.BlankButton($"ingredient-{index + 1}-{k + 1}", (Width, 200), Palette.Snow, radius: 44), ((k - (count - 1) / 2f) * (Width + Gap), 0));
                var picture = button.Face.Node.AddImage(options[0], (0, 8), (Width - 40, 150));
                (picture.PreserveAspect, picture.Node.Name) = (true, "Ingredient");
                return button.Node.Attach(new BakeryIngredientButton
                {
                    Options = options,
                    IngredientSFX = button.Node.Attach(press.Source()),
                    Layer = picture,
                    Button = button,
                });
            }),
        ];
        row.Active = false;
        return row.Attach(new BakeryLayerButtonsContainer { Buttons = buttons });
    }

    static BakeryClientIcon Icon(Node kitchen)
    {
        // Shown only once it has a client: with one cake it never has.
        var icon = kitchen.Add("Client icon");
        icon.Active = false;
        var badge = icon.Add("Badge", (-1.35f, -1.45f));
        badge.AddSprite(Art + "badge", order: 20).Node.Scale = 1.05f;
        var container = badge.Add("Client", (0, -0.8f));
        container.Scale = 0.62f;
        return icon.Attach(new BakeryClientIcon { ClientContainer = container });
    }

    static MemoryBakeryUI StartScreen(Scene scene, int cakes)
    {
        var layer = scene.Add(Canvas.Create("Start screen", -1));
        var caption = layer.Spawn(Kit.Caption(cakes == 1 ? "bakery.task" : "bakery.task-two", maxWidth: 980, fontSize: 52), (0, -96), Anchors.Top);
        var play = layer.Spawn(Kit.IconButton(Icons.Play, Palette.Green, 190).Named(MemoryScreens.StartButtonName), (0, 150), Anchors.Bottom);
        return scene.Spawn(new MemoryBakeryUI
        {
            TextContainer = caption.Node,
            TextBackground = caption.Node.Require<Slab>(),
            TaskText = caption.Label,
            PlayButton = play,
        });
    }
}
