using System.Globalization;

namespace Plumtide.Driver;

/// <summary>
/// Reads each jar's label ("3/5") and the amounts on the board, works the shortest way out with its own solver, and drags
/// the jars to the tap, to the drain and into one another.
/// </summary>
public sealed class PourRobot : IRobot
{
    public string House => "PourWater";

    public void Win(GameDriver game)
    {
        var jars = WaitForJars(game);
        var (goal, count) = Goal(game);
        var (amounts, capacities) = Read(jars);
        var moves = JugSolver.Solve(capacities, amounts, goal, count)
            ?? throw new InvalidOperationException($"No way to {count} x {goal} from {string.Join(' ', amounts)} of {string.Join(' ', capacities)}.");
        var homes = Homes(jars);
        foreach (var (index, move) in moves.Index())
        {
            if (index > 0)
                WaitUntilStill(game, jars, homes);
            Make(game, jars, move);
        }
    }

    /// <summary>
    /// The jars, left to right as they are seen, once each can be seen whole with its label, no water runs and nothing has moved
    /// for a while.
    /// </summary>
    public static Node[] WaitForJars(GameDriver game)
    {
        Node[] Jars() => [.. Scenes.Active.Root.Subtree().Where(node => node.Name == "Jar")];
        // Water that is seen running means a pour is going on.
        bool Pouring() => Scenes.Active.Root.Subtree().Any(node => node.Name == "jet" && Sight.Sees(node));
        string? Look() => !Pouring() && Jars() is { Length: > 0 } jars && jars.All(jar => Sight.Sees(jar) && Sight.Text(Amount(jar)) is not null)
            ? string.Join(' ', jars.Select(jar => $"{Sight.Text(Amount(jar))}@{Sight.Of(jar)!.At}"))
            : null;
        var (last, still) = ((string?)null, 0);
        game.Until(() =>
        {
            var now = Look();
            still = now is not null && now == last ? still + 1 : 0;
            last = now;
            return still >= 30;
        });
        return [.. Jars().OrderBy(jar => Sight.Of(jar)!.At.X)];
    }

    /// <summary>Where each jar is seen to stand.</summary>
    public static Vec2[] Homes(Node[] jars) => [.. jars.Select(jar => Sight.Of(jar)!.At)];

    /// <summary>The amount on the board, and how many jars it shows.</summary>
    public static (int Amount, int Jars) Goal(GameDriver game)
    {
        var wanted = Scenes.Active.Root.Subtree().Where(node => node.Name == "Wanted").Select(Sight.Text).OfType<string>().Select(Number).ToArray();
        return (wanted.Distinct().Single(), wanted.Length);
    }

    public static (int[] Amounts, int[] Capacities) Read(Node[] jars)
    {
        var labels = jars.Select(jar => (Sight.Text(Amount(jar)) ?? throw new InvalidOperationException("A jar's label cannot be read.")).Split('/')).ToArray();
        return ([.. labels.Select(label => Number(label[0]))], [.. labels.Select(label => Number(label[1]))]);
    }

    /// <summary>Drags a jar by where it shows onto where the other thing shows.</summary>
    public static void Make(GameDriver game, Node[] jars, JugMove move)
    {
        var (from, onto) = move switch
        {
            JugMove.Fill fill => (jars[fill.Jar], game.Find("pump")!),
            JugMove.Empty empty => (jars[empty.Jar], game.Find("hatch")!),
            JugMove.Pour pour => (jars[pour.From], jars[pour.To]),
            _ => throw new ArgumentOutOfRangeException(nameof(move)),
        };
        game.Until(() => Sight.Sees(from) && Sight.Sees(onto));
        game.Drag(Sight.Of(from)!.Spot, Sight.Of(onto)!.Spot);
    }

    /// <summary>Until every jar is seen at home again and its label has stopped counting.</summary>
    public static void WaitUntilStill(GameDriver game, Node[] jars, Vec2[] homes)
    {
        game.Run(0.2f);
        string Labels() => string.Join(' ', jars.Select(jar => Sight.Text(Amount(jar))));
        var before = "";
        game.Until(() =>
        {
            var now = Labels();
            var still = now == before && jars.Select((jar, i) => Sight.Of(jar) is { } seen && Vec2.Distance(seen.At, homes[i]) < 0.5f).All(home => home);
            before = now;
            return still;
        }, seconds: 20);
        game.Run(0.3f);
    }

    static Node Amount(Node jar) => jar.Subtree().First(node => node.Name == "Amount");

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
