using Vantolo.PT.Maths;

namespace Plumtide.Driver;

/// <summary>Reads the bridge in the middle of the screen, and tries its answer blocks in its head until the equation is true.</summary>
public sealed class BridgesRobot : IRobot
{
    public string House => "Bridges";

    public void Win(GameDriver game)
    {
        // Bridge after bridge comes in, until the result is shown.
        while (true)
        {
            game.Until(() => Scenes.FindAll<Bridge>().Any(IsAsked) || GameDriver.ResultIsSeen, what: "a bridge with a gap");
            if (GameDriver.ResultIsSeen)
                return;
            var filled = Fill(game, rightly: true);

            // A filled bridge may show a slot without its block as it leaves: the next is looked for once it has gone.
            game.Until(() => !Slots(filled).All(Sight.Sees) || GameDriver.ResultIsSeen, what: "the filled bridge to go");
        }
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
            if (IsGap(gap))
                throw new InvalidOperationException($"The block {Sight.Text(block.Text)} did not stay in its gap.");
        }
        return bridge;
    }

    /// <summary>Waits until the first unfinished bridge has come to rest on the screen, with its answers afloat and all of it readable.</summary>
    public static Bridge WaitForBridge(GameDriver game)
    {
        var bridge = game.WaitFor<Bridge>(IsAsked);
        Vec2[] last = [];
        game.Until(() => IsStill(Slots(bridge).Select(slot => Sight.Of(slot)?.At).ToArray())
            && Answers(bridge).All(block => Headless.CanReach(block.Node)));
        game.Run(0.5f);

        // A hand that shows how to play may pass over a block for a while.
        game.Until(() => Answers(bridge).All(block => Sight.Text(block.Text) is not null)
            && Slots(bridge).Where(slot => !IsGap(slot)).All(slot => Sight.Text(slot) is not null));
        return bridge;

        bool IsStill(Vec2?[] seen)
        {
            var still = seen.All(at => at is not null) && seen.Cast<Vec2>().SequenceEqual(last);
            last = [.. seen.OfType<Vec2>()];
            return still;
        }
    }

    /// <summary>Whether a row of blocks is a true equation. Two numbers side by side do not make a longer one.</summary>
    public static bool IsTrue(string?[] row) =>
        row.Index().All(block => block.Item is [var first, ..] && char.IsDigit(first) == (block.Index % 2 == 0)) && Sums.IsTrue(string.Concat(row));

    public static IEnumerable<Node> Gaps(Bridge bridge) => Slots(bridge).Where(IsGap);

    // A bridge with a gap, every slot of it in view.
    static bool IsAsked(Bridge bridge) => Slots(bridge).All(Sight.Sees) && Gaps(bridge).Any();

    // A slot in view whose empty arch shows, with no block seen in it.
    static bool IsGap(Node slot) =>
        Sight.Sees(slot) && Sight.Of(slot.GetInChildren<BridgeButton>()?.SpriteRenderer) is null;

    // Read from the left, as they are seen.
    static IEnumerable<Node> Slots(Bridge bridge) =>
        bridge.ProblemSlots.Select(slot => slot.Node).OrderBy(slot => Sight.Of(slot)?.At.X ?? float.MaxValue);
    static BridgeButton[] Answers(Bridge bridge) => bridge.AnswersHolder.GetAllInChildren<BridgeButton>();

    // What the row reads with blocks laid in its gaps; a gap left open, or a block that cannot be read, is null.
    static string?[] RowWith(Bridge bridge, IEnumerable<BridgeButton> inGaps)
    {
        Queue<BridgeButton> blocks = new(inGaps);
        return [.. Slots(bridge).Select(slot => IsGap(slot) ? Sight.Text(blocks.TryDequeue(out var block) ? block.Text : null) : Sight.Text(slot))];
    }

    /// <summary>Every way of laying so many of the blocks in a row.</summary>
    public static IEnumerable<T[]> Choices<T>(T[] blocks, int count) => count == 0
        ? [[]]
        : blocks.SelectMany((first, i) => Choices([.. blocks[..i], .. blocks[(i + 1)..]], count - 1).Select(rest => (T[])[first, .. rest]));
}
