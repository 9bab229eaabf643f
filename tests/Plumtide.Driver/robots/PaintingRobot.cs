using SkiaSharp;

namespace Plumtide.Driver;

/// <summary>
/// Looks at the blot in the painter's bubble, and taps the pot whose paint looks the most like it, until the picture is done.
/// A pick that paints nothing is wrong; after a few it gives up, as the bubble is not showing what the pots hold.
/// </summary>
public sealed class PaintingRobot : IRobot
{
    public const int WrongPicks = 3;

    public string House => "Painting";

    public void Win(GameDriver game)
    {
        var wrong = 0;
        do
        {
            var painted = PaintedParts(game, Sight.Opaque);
            game.Tap(RightPot(game));
            if (!IsAskedAgain(game))
                return;
            if (PaintedParts(game, Sight.Opaque) == painted && ++wrong == WrongPicks)
                throw new InvalidOperationException($"{WrongPicks} pots that looked like the blot were all wrong.");
        }
        while (true);
    }

    /// <summary>The pots, once a paint is asked for and they can be tapped.</summary>
    public static Node[] WaitForQuestion(GameDriver game)
    {
        // The palette rises into view with the question, and a pot half risen shows its rim: a child waits until it stands still.
        Vec2?[] before = [];
        game.Until(() =>
        {
            Vec2?[] now = [.. Pots(game).Select(pot => Sight.Of(pot)?.At)];
            var still = now.SequenceEqual(before);
            before = now;
            return still && IsAsked(game);
        }, seconds: 30);
        return Pots(game);
    }

    public static Node RightPot(GameDriver game)
    {
        var pots = WaitForQuestion(game);
        var wanted = Sight.Colour(game.Find("Blot")!)!.Value;
        return pots.MinBy(pot => Distance(Sight.Colour(pot)!.Value, wanted))!;
    }

    /// <summary>Whether another part is asked for after the tap, rather than the picture being done.</summary>
    public static bool IsAskedAgain(GameDriver game)
    {
        game.Until(() => IsDone(game) || IsAsked(game), seconds: 30);
        return !IsDone(game);
    }

    public static Node[] Pots(GameDriver game) => [.. Enumerable.Range(1, 4).Select(number => game.Find($"Pot {number}")!)];

    /// <summary>The parts of the picture that are seen at least so opaque: fully, if no opacity is given.</summary>
    public static int PaintedParts(GameDriver game, float opacity = 1) =>
        Parts(game).Count(part => Sight.Of(part) is { } seen && seen.Alpha >= opacity);

    static bool IsAsked(GameDriver game) => game.Find("Bubble") is { Scale: 1 } bubble && Sight.Sees(bubble)
        && game.Find("Blot") is { } blot && Sight.Sees(blot)
        && Pots(game).All(pot => Headless.CanReach(pot) && Sight.Sees(pot));

    static bool IsDone(GameDriver game) => Parts(game) is { Length: > 0 } parts && PaintedParts(game) == parts.Length;

    static Node[] Parts(GameDriver game) =>
        [.. Scenes.Active.Root.Subtree().Where(node => node.Name.StartsWith("Part ", StringComparison.Ordinal))];

    static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
}
