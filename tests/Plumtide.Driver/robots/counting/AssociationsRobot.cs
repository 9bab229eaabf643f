namespace Plumtide.Driver;

/// <summary>
/// Looks at the picture on the robot's sample card, finds among the answer cards the thing that a child knows goes with it, and
/// drags that card onto the question card.
/// </summary>
public sealed class AssociationsRobot : IRobot
{
    /// <summary>What goes together, by what the pictures show.</summary>
    static readonly (string, string)[] Together =
    [
        ("bunny", "carrot"), ("sailboat", "lighthouse"), ("sun", "parasol"), ("bird", "nest"), ("butterfly", "flower"),
        ("key", "lock"), ("cup", "teapot"), ("sock", "shoe"), ("moon", "star"), ("dog", "bone"),
    ];

    public string House => "Associations";

    public void Win(GameDriver game)
    {
        var (card, question) = Answer(game);
        game.Drag(card, question);
    }

    /// <summary>Once both cards are on the board and the answer cards are seen: the card that goes with the sample, and the question card.</summary>
    public static (Node Card, Node Question) Answer(GameDriver game)
    {
        string? sample = null;
        Node? question = null;
        (Node Card, string Shows)[] cards = [];
        game.Until(() =>
        {
            sample = Shown(game.Find("Sample card")!).FirstOrDefault(name => name != "sample");
            question = game.Find("Question card") is { } node && Shown(node).Contains("question") ? node : null;
            var row = Scenes.FindAll<Vantolo.Tasks.Associations.Card>().Select(card => card.Node).ToList();
            cards = [.. row.Select(card => (card, Shown(card).FirstOrDefault(name => name != "answer")!)).Where(seen => seen.Item2 is not null)];
            return sample is not null && question is not null && row.Count > 0 && cards.Length == row.Count;
        }, what: "the two cards on the board and the answer cards");

        // The row is still growing when it is first seen: a child waits for it to settle.
        game.Run(0.8f);

        var wanted = PartnerOf(sample!);
        return (cards.Single(card => card.Shows == wanted).Card, question!);
    }

    /// <summary>The thing that goes with what a picture shows.</summary>
    public static string PartnerOf(string shows) => Together.Select(pair => pair.Item1 == shows ? pair.Item2 : pair.Item2 == shows ? pair.Item1 : null)
        .OfType<string>().FirstOrDefault() ?? throw new InvalidOperationException($"Nothing that is known goes with '{shows}'.");

    /// <summary>The names of the pictures that can be seen on a card.</summary>
    static string[] Shown(Node card) =>
        [.. card.GetAllInChildren<Sprite>().Select(sprite => Sight.Of(sprite)?.Picture?.Name).OfType<string>()];
}
