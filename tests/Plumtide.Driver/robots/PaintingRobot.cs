using SkiaSharp;

namespace Plumtide.Driver;

/// <summary>Looks at the blot in the painter's bubble, and taps the pot whose paint looks the most like it, until the picture is done.</summary>
public sealed class PaintingRobot : IRobot
{
    // Small enough to capture quickly, large enough to land inside a blot and a pot.
    const int CaptureWidth = 480;

    public string House => "Painting";

    public void Win(GameDriver game)
    {
        do
            game.Tap(RightPot(game));
        while (IsAskedAgain(game));
    }

    /// <summary>The pots, once a paint is asked for and they can be tapped.</summary>
    public static Node[] WaitForQuestion(GameDriver game)
    {
        game.Until(() => game.Find("Bubble")?.Scale == 1 && Pots(game).All(Headless.CanReach), seconds: 30);
        return Pots(game);
    }

    public static Node RightPot(GameDriver game)
    {
        var pots = WaitForQuestion(game);
        using var image = Stage.Capture(CaptureWidth, (int)(CaptureWidth * Screen.Height / Screen.Width));
        using var screen = SKBitmap.FromImage(image);
        var wanted = Seen(screen, game.Find("Blot")!);
        return pots.MinBy(pot => Distance(Seen(screen, pot), wanted))!;
    }

    /// <summary>Whether another part is asked for after the tap, rather than the picture being done.</summary>
    public static bool IsAskedAgain(GameDriver game)
    {
        game.Until(() => IsDone(game) || game.Find("Bubble")?.Scale == 1 && Pots(game).All(Headless.CanReach), seconds: 30);
        return !IsDone(game);
    }

    public static Node[] Pots(GameDriver game) => [.. Enumerable.Range(1, 4).Select(number => game.Find($"Pot {number}")!)];

    /// <summary>The parts of the picture that can be seen in full.</summary>
    public static int PaintedParts(GameDriver game) =>
        Parts(game).Count(part => part.Require<Sprite>().Alpha >= 1);

    static bool IsDone(GameDriver game) => Parts(game) is { Length: > 0 } parts && PaintedParts(game) == parts.Length;

    static Node[] Parts(GameDriver game) =>
        [.. Scenes.Active.Root.Subtree().Where(node => node.Name.StartsWith("Part ", StringComparison.Ordinal))];

    static SKColor Seen(SKBitmap screen, Node node)
    {
        var at = Headless.Aim(node) * (screen.Width / Screen.Width);
        return screen.GetPixel((int)at.X, (int)(screen.Height - at.Y));
    }

    static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
}
