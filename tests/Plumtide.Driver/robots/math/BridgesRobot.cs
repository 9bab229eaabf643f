using Vantolo.PT.Maths;

namespace Plumtide.Driver;

/// <summary>Reads the bridge in the middle of the screen, and tries its answer blocks in its head until the equation is true.</summary>
public sealed class BridgesRobot : IRobot
{
    public string House => "Bridges";

    public void Win(GameDriver game)
    {
        while (Scenes.FindAll<Bridge>().Any(bridge => Gaps(bridge).Any()))
            Fill(game, rightly: true);
    }

    /// <summary>Fills the gaps of the next bridge so that its equation is true, or false, and waits until that has been seen.</summary>
    public static Bridge Fill(GameDriver game, bool rightly)
    {
        var bridge = WaitForBridge(game);
        Node[] gaps = [.. Gaps(bridge)];
        var choice = Choices([.. Answers(bridge)], gaps.Length).First(blocks => IsTrue(RowWith(bridge, blocks)) == rightly);
        foreach (var (block, gap) in choice.Zip(gaps))
        {
            game.Drag(block.Node, gap);
            game.Run(0.3f);
            if (!block.Node.IsUnder(gap))
                throw new InvalidOperationException($"The block {block.Text.PlainText} did not stay in its gap.");
        }
        return bridge;
    }

    /// <summary>Waits until the first unfinished bridge has come to rest in the middle, with its answers afloat.</summary>
    public static Bridge WaitForBridge(GameDriver game)
    {
        var bridge = game.WaitFor<Bridge>(bridge => Gaps(bridge).Any());
        game.Until(() => MathF.Abs(Camera.Main.Node.Position.X - bridge.Node.Position.X) < 0.15f && Answers(bridge).All(CanReach));
        game.Run(0.5f);
        return bridge;

        static bool CanReach(BridgeButton block) => Headless.CanReach(block.Node);
    }

    /// <summary>Whether a row of blocks is a true equation. Two numbers side by side do not make a longer one.</summary>
    public static bool IsTrue(string[] row) =>
        row.Index().All(block => char.IsDigit(block.Item[0]) == (block.Index % 2 == 0)) && Sums.IsTrue(string.Concat(row));

    public static IEnumerable<Node> Gaps(Bridge bridge) => Slots(bridge).Where(slot => slot.GetInChildren<Label>() is null);

    static IEnumerable<Node> Slots(Bridge bridge) => bridge.ProblemSlots.Select(slot => slot.Node).OrderBy(slot => slot.Position.X);
    static BridgeButton[] Answers(Bridge bridge) => bridge.AnswersHolder.GetAllInChildren<BridgeButton>();

    static string[] RowWith(Bridge bridge, IEnumerable<BridgeButton> inGaps)
    {
        Queue<BridgeButton> blocks = new(inGaps);
        return [.. Slots(bridge).Select(slot => (slot.GetInChildren<Label>() ?? blocks.Dequeue().Text).PlainText)];
    }

    /// <summary>Every way of laying so many of the blocks in a row.</summary>
    public static IEnumerable<T[]> Choices<T>(T[] blocks, int count) => count == 0
        ? [[]]
        : blocks.SelectMany((first, i) => Choices([.. blocks[..i], .. blocks[(i + 1)..]], count - 1).Select(rest => (T[])[first, .. rest]));
}
