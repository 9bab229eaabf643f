using Vantolo.Plumtide.UI;

namespace Plumtide.Driver;

/// <summary>What lies on the two pans of a balance, and which way it leans: 1 when the left pan hangs lower.</summary>
public sealed record Weighed(IReadOnlyList<string> Left, int Tilt, IReadOnlyList<string> Right);

/// <summary>
/// Reads every balance on the stall, from where the things lie and which pan hangs lower, and the pictures on the buttons;
/// then tries every way of weighing the things in whole numbers that the balances allow, and taps the one answer that
/// every such way bears out.
/// </summary>
public sealed class WeighingRobot : IRobot
{
    const string Art = "games/puzzles/weighing/art/";
    const string Asked = "?";

    /// <summary>The heaviest thing that the robot tries, in any unit.</summary>
    const int Heaviest = 12;

    public string House => "Weighing";

    public void Win(GameDriver game)
    {
        var (given, question) = Balances(game);
        var options = Options(game);
        var right = Entailed(given, question, [.. options.Select(option => option.Items)]);
        game.Tap(options[right.Single()].Button);
    }

    /// <summary>The balances as they are seen, the one with a "?" apart.</summary>
    public static (List<Weighed> Given, Weighed Question) Balances(GameDriver game)
    {
        game.Until(() => Seen("balance#beam").Length > 1);
        game.Run(0.5f);
        var pans = Seen("balance#pan");
        var loads = pans.ToDictionary(pan => pan, _ => new List<string>());
        foreach (var thing in Things())
            loads[pans.MinBy(pan => Vec2.Distance(pan.At, thing.At))!].Add(Name(thing));

        var balances = Seen("balance#beam").Select(beam =>
        {
            var (left, right) = pans.OrderBy(pan => Vec2.Distance(pan.At, beam.At)).Take(2).OrderBy(pan => pan.At.X).ToArray() is [var l, var r]
                ? (l, r)
                : throw new InvalidOperationException("A beam without two pans.");
            var drop = right.At.Y - left.At.Y;
            return new Weighed(loads[left], MathF.Abs(drop) < 4 ? 0 : MathF.Sign(drop), loads[right]);
        }).ToList();
        var question = balances.Single(balance => balance.Left.Contains(Asked) || balance.Right.Contains(Asked));
        return ([.. balances.Except([question])], question);
    }

    /// <summary>The answer buttons that can be seen, each with the things drawn on its face.</summary>
    public static (Node Button, IReadOnlyList<string> Items)[] Options(GameDriver game) =>
    [
        .. Scenes.FindAll<KitButton>()
            .Select(button => (button.Node, Items: (IReadOnlyList<string>)[.. button.Node.GetAllInChildren<Image>()
                .Select(image => Sight.Of(image)?.Picture).OfType<Picture>().Where(picture => picture.Key.StartsWith(Art)).Select(picture => picture.Name)]))
            .Where(option => option.Items.Count > 0),
    ];

    /// <summary>The places of the options that hold however the things weigh, as far as the balances tell.</summary>
    public static int[] Entailed(IReadOnlyList<Weighed> given, Weighed question, IReadOnlyList<IReadOnlyList<string>> options)
    {
        var ways = Ways(given, question, options).ToList();
        if (ways.Count == 0)
            throw new InvalidOperationException("No weights agree with the balances.");
        return [.. options.Index().Where(option => ways.All(weights => Holds(Filled(question, option.Item), weights))).Select(option => option.Index)];
    }

    /// <summary>The places of the options that no weights allowed by the balances bear out.</summary>
    public static int[] Refuted(IReadOnlyList<Weighed> given, Weighed question, IReadOnlyList<IReadOnlyList<string>> options)
    {
        var ways = Ways(given, question, options).ToList();
        return [.. options.Index().Where(option => !ways.Any(weights => Holds(Filled(question, option.Item), weights))).Select(option => option.Index)];
    }

    static IEnumerable<Dictionary<string, int>> Ways(IReadOnlyList<Weighed> given, Weighed question, IReadOnlyList<IReadOnlyList<string>> options)
    {
        string[] kinds = [.. given.SelectMany(balance => balance.Left.Concat(balance.Right))
            .Concat(question.Left).Concat(question.Right).Concat(options.SelectMany(option => option)).Where(kind => kind != Asked).Distinct()];
        var weights = new int[kinds.Length];
        for (var n = (long)Math.Pow(Heaviest, kinds.Length); n > 0; n--)
        {
            var rest = n - 1;
            for (var i = 0; i < kinds.Length; i++, rest /= Heaviest)
                weights[i] = (int)(rest % Heaviest) + 1;
            var way = kinds.Index().ToDictionary(kind => kind.Item, kind => weights[kind.Index]);
            if (given.All(balance => Holds(balance, way)))
                yield return way;
        }
    }

    static Weighed Filled(Weighed question, IReadOnlyList<string> option) =>
        new(Fill(question.Left, option), question.Tilt, Fill(question.Right, option));

    static IReadOnlyList<string> Fill(IReadOnlyList<string> pan, IReadOnlyList<string> option) => pan is [Asked] ? option : pan;

    static bool Holds(Weighed balance, Dictionary<string, int> weights) =>
        Math.Sign(balance.Left.Sum(kind => weights[kind]) - balance.Right.Sum(kind => weights[kind])) == balance.Tilt;

    static Seen[] Seen(string name) =>
        [.. Scenes.FindAll<Sprite>().Where(sprite => sprite.Picture?.Key == $"{Art}{name}").Select(sprite => Sight.Of(sprite)).OfType<Seen>()];

    // What lies on the pans, and the "?".
    static Seen[] Things() =>
    [
        .. Scenes.FindAll<Sprite>()
            .Where(sprite => sprite.Picture is { } picture && picture.Key.StartsWith(Art)
                && !picture.Key.StartsWith($"{Art}balance") && !picture.Key.StartsWith($"{Art}stall"))
            .Select(sprite => Sight.Of(sprite)).OfType<Seen>(),
    ];

    static string Name(Seen thing) => thing.Picture!.Name == "mark" ? Asked : thing.Picture.Name;
}
