namespace Plumtide.Driver;

/// <summary>
/// Looks at the cakes in the clients' bubbles and notes each one's layers from the bottom up, as they are drawn; presses play;
/// then, cake after cake from the left, presses in each row that comes up the button that shows the layer it noted.
/// </summary>
public sealed class BakeryRobot : IRobot
{
    public string House => "MemoryBakery";

    public void Win(GameDriver game)
    {
        var orders = LookAtOrders(game);
        Play(game);
        foreach (var layer in orders.SelectMany(cake => cake))
            game.Tap(Headless.Aim(ButtonShowing(game, layer)));
    }

    /// <summary>The ordered cakes from left to right, each as the pictures of its layers from the bottom up.</summary>
    public static List<List<string>> LookAtOrders(GameDriver game)
    {
        List<List<string>> orders = [];
        game.Until(() => (orders = Orders()) is [_, ..], what: "the orders to be seen");

        // A child takes a moment to look.
        game.Run(1);
        game.Until(() => (orders = Orders()) is [_, ..], what: "the orders to be seen");
        return orders;
    }

    public static void Play(GameDriver game) => MemoryPictureRobot.TapWhenSeen(game, "start");

    /// <summary>Waits for a button that shows the picture, seen and within reach, as its row comes up.</summary>
    public static Node ButtonShowing(GameDriver game, string picture)
    {
        Node? found = null;
        game.Until(() => (found = Buttons().FirstOrDefault(button => Shows(button) == picture && Headless.CanReach(button))) is not null,
            what: $"a button that shows {picture}");
        return found!;
    }

    /// <summary>The ingredient buttons in sight, with the picture each shows.</summary>
    public static IEnumerable<Node> Buttons() =>
        Scenes.Active.Root.Subtree().Where(node => node.Name.StartsWith("ingredient-", StringComparison.Ordinal) && Shows(node) is not null);

    public static string? Shows(Node button) => button.Find("Face/Ingredient") is { } face ? Sight.Of(face)?.Picture?.Key : null;

    // Every cake in a bubble, once each of its layers can be made out.
    static List<List<string>> Orders()
    {
        List<(float X, List<string> Layers)> cakes = [];
        foreach (var order in Scenes.Active.Root.Subtree().Where(node => node.Name.StartsWith("Order ", StringComparison.Ordinal)))
        {
            var layers = order.GetAllInChildren<Sprite>().Where(sprite => sprite.Node.Name.StartsWith("Layer", StringComparison.Ordinal))
                .Select(sprite => Sight.Of(sprite)).ToList();
            if (layers is [] || layers.Any(layer => layer?.Picture is null))
                return [];
            cakes.Add((layers.Average(layer => layer!.At.X), [.. layers.OrderBy(layer => layer!.At.Y).Select(layer => layer!.Picture!.Key)]));
        }
        return [.. cakes.OrderBy(cake => cake.X).Select(cake => cake.Layers)];
    }
}
