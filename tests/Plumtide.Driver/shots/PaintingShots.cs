using Painter = Vantolo.Logic.Painting.Painter;

namespace Plumtide.Driver;

/// <summary>The moments of the painting that the start of a level does not show; <c>painting/stroke@0.3</c> is the stroke 0.3 s in.</summary>
sealed class PaintingShots : IShotList
{
    const string StrokeAt = "painting/stroke@";

    public IEnumerable<Shot> Shots =>
    [
        new("painting/asking", game =>
        {
            game.StartLevel("Logic.Painting.Section1", 1);
            PaintingRobot.WaitForQuestion(game);
            game.Run(1);
        }),
        new("painting/hint", game =>
        {
            game.StartLevel("Logic.Painting.Section1", 3);
            PaintingRobot.WaitForQuestion(game);
            Scenes.Find<Vantolo.Plumtide.Tasks.Hint>(includeInactive: true)!.EnableHint();
            game.Run(2);
        }),
        new("painting/stroke", game => Stroke(game, 0.66f)),
        new("painting/half", game =>
        {
            game.StartLevel("Logic.Painting.Section2", 6);
            for (var part = 0; part < 3; part++)
            {
                game.Tap(PaintingRobot.RightPot(game));
                PaintingRobot.IsAskedAgain(game);
            }
            game.Run(0.6f);
        }),
        new("painting/finished", game =>
        {
            game.StartLevel("Logic.Painting.Section3", 6);
            new PaintingRobot().Win(game);
            game.Run(1.2f);
        }),
    ];

    public Shot? Make(string name) =>
        name.StartsWith(StrokeAt, StringComparison.Ordinal)
        && float.TryParse(name[StrokeAt.Length..], System.Globalization.CultureInfo.InvariantCulture, out var seconds)
            ? new(name, game => Stroke(game, seconds))
            : null;

    // The painter this far into the stroke after a right pick, the paint on its brush; the dab is at 0.66 s.
    static void Stroke(GameDriver game, float seconds)
    {
        game.StartLevel("Logic.Painting.Section1", 2);
        game.Tap(PaintingRobot.RightPot(game));
        var painter = Scenes.Find<Painter>()!.Skeleton!;
        game.Until(() => painter.State.Current(Painter.Track)?.Name == "painting/paint", seconds: 10);
        game.Run(seconds);
    }
}
