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
        var homes = jars.Select(jar => jar.Position).ToArray();
        foreach (var (index, move) in moves.Index())
        {
            if (index > 0)
                WaitUntilStill(game, jars, homes);
            Make(game, jars, move);
        }
    }

    /// <summary>The jars, left to right, once they stand still and in reach.</summary>
    public static Node[] WaitForJars(GameDriver game)
    {
        game.Until(() => Seen.Nodes(game, "Jar") is { Length: > 0 } jars && jars.All(Headless.CanReach));
        return [.. Seen.Nodes(game, "Jar").OrderBy(jar => jar.Position.X)];
    }

    /// <summary>The amount on the board, and how many jars it shows.</summary>
    public static (int Amount, int Jars) Goal(GameDriver game)
    {
        var wanted = Seen.Nodes(game, "Wanted").Select(Seen.Text).OfType<string>().Select(Number).ToArray();
        return (wanted.Distinct().Single(), wanted.Length);
    }

    public static (int[] Amounts, int[] Capacities) Read(Node[] jars)
    {
        var labels = jars.Select(jar => Seen.Text(Amount(jar))!.Split('/')).ToArray();
        return ([.. labels.Select(label => Number(label[0]))], [.. labels.Select(label => Number(label[1]))]);
    }

    public static void Make(GameDriver game, Node[] jars, JugMove move)
    {
        switch (move)
        {
            case JugMove.Fill fill:
                game.Drag(jars[fill.Jar], game.Find("Crane")!);
                break;
            case JugMove.Empty empty:
                game.Drag(jars[empty.Jar], game.Find("Hatch")!);
                break;
            case JugMove.Pour pour:
                game.Drag(jars[pour.From], jars[pour.To]);
                break;
        }
    }

    /// <summary>Until every jar is home again and its label has stopped counting.</summary>
    public static void WaitUntilStill(GameDriver game, Node[] jars, Vec3[] homes)
    {
        game.Run(0.2f);
        string Labels() => string.Join(' ', jars.Select(jar => Seen.Text(Amount(jar))));
        var before = "";
        game.Until(() =>
        {
            var now = Labels();
            var still = now == before && jars.All(Headless.CanReach) && jars.Select((jar, i) => Vec3.Distance(jar.Position, homes[i])).All(away => away < 0.001f);
            before = now;
            return still;
        }, seconds: 20);
        game.Run(0.3f);
    }

    static Node Amount(Node jar) => jar.Subtree().First(node => node.Name == "Amount");

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
