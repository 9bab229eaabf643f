namespace Plumtide.Driver;

/// <summary>The moments of the painting that the start of a level does not show.</summary>
sealed class PaintingShots : IShotList
{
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
}
