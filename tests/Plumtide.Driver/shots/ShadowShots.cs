namespace Plumtide.Driver;

/// <summary>The moment of the shadow theatre that the start of a level does not show.</summary>
sealed class ShadowShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        // The chosen shadow at the top of its bounce, from the size it was fitted to.
        new("shadows/chosen", game =>
        {
            game.StartLevel("Counting.ShadowTheater.Section2", 1);
            game.Tap(ShadowTheaterRobot.Fitting(game));
            game.Run(0.15f);
        }),
    ];
}
