/*
 * Catches short-lived moments of two number games: each entry starts a level, has a robot act in
 * it, then runs the game on so that the picture lands partway through what follows. Of joins these
 * three steps in that order.
 */
using Vantolo.PT.Maths;

namespace Plumtide.Driver;

/// <summary>The moments of the bridges and of the mushroom jump that their first screens do not show.</summary>
sealed class CrossingShots : IShotList
{
    const string Bridges = "Mathematics.AdditionTo20Math.Bridges.Section1", Mushrooms = "Mathematics.AdditionTo20Math.MushroomJump.Section1";

    public IEnumerable<Shot> Shots =>
    [
        Of("bridges/collapse", Bridges, 5, game => BridgesRobot.Fill(game, rightly: false), after: 0.2f),
        Of("bridges/crossing", Bridges, 3, game => BridgesRobot.Fill(game, rightly: true), after: 0.6f),
        Of("bridges/delivered", Bridges, 2, new BridgesRobot().Win, after: 4.2f),
        Of("mushrooms/jump", Mushrooms, 5, game => MushroomJumpRobot.Jump(game, rightly: true), after: 0.65f),
        Of("mushrooms/fall", Mushrooms, 3, game => MushroomJumpRobot.Jump(game, rightly: false), after: 3.55f),
        Of("mushrooms/ashore", Mushrooms, 7, new MushroomJumpRobot().Win, after: 5.8f),
    ];

    /// <summary>
    /// The wait counts from when play returns, not from the start of the level, so the time a robot
    /// takes does not shift the picture.
    /// </summary>
    static Shot Of(string name, string section, int level, Action<GameDriver> play, float after) => new(name, game =>
    {
        game.StartLevel(section, level);
        play(game);
        game.Run(after);
    });
}
