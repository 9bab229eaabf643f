using SkiaSharp;
using Vantolo.PT.Maths;

namespace Plumtide.Driver;

/// <summary>Works out both equations of each pair, and taps the one that holds.</summary>
public sealed class MushroomJumpRobot : IRobot
{
    public string House => "MushroomJump";

    public void Win(GameDriver game)
    {
        for (var pairs = Scenes.FindAll<MJPoint>().Length / 2; pairs > 0; pairs--)
            Jump(game, rightly: true);
    }

    /// <summary>Waits for a pair that is plain to read and not yet marked, and taps its true equation or its false one.</summary>
    public static MJPlatform Jump(GameDriver game, bool rightly)
    {
        game.Until(() => Legible().Length == 2);
        game.Run(0.1f);
        var chosen = Legible().Single(platform => Sums.IsTrue(Sight.Text(platform.ProblemText)!) == rightly);
        game.Tap(chosen);
        game.Run(0.3f);
        return chosen;
    }

    // Shown in full, and not yet marked: green says right and red says wrong, as a child knows.
    static MJPlatform[] Legible() =>
    [
        .. Scenes.FindAll<MJPlatform>().Where(platform =>
            Sight.Of(platform.ProblemText) is { Text: not "", Alpha: >= 1 } && Sight.Ink(platform.ProblemText) is { } ink && !IsMarked(ink)),
    ];

    static bool IsMarked(SKColor ink)
    {
        ink.ToHsv(out var hue, out var saturation, out _);
        return saturation > 40 && (Sight.HuesApart(hue, 140) < 40 || Sight.HuesApart(hue, 0) < 25);
    }
}
